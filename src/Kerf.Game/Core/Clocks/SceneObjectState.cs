namespace Kerf.Game.Core.Clocks;

/// <summary>A saved object that stands in the plant or advances with the wall clock, also while the game is closed.</summary>
[Serializable]
public abstract class SceneObjectState
{
    /// <summary>In tiles of its hall's grid.</summary>
    public Vector2 curIsoPos;

    /// <summary>Unique in the saved game. Other records refer to this one by it, and its view is named after it.</summary>
    public string sceneObjectId;

    /// <summary>The animation that its view plays.</summary>
    public int actionState;

    /// <summary>The catalogue entry that this is an instance of.</summary>
    public string itemId;

    public float processedTime;
    public float totalTime;
    public DateTime lastTickTime;

    [NonSerialized] protected Component? controller;

    /// <summary>The clock's reading at the start of the advance that is under way.</summary>
    [NonSerialized] protected DateTime dateTimeNow;

    /// <summary>Where the advance under way stopped short of the present, to be gone on from by the next.</summary>
    [NonSerialized] DateTime heldAt;

    [NonSerialized] ItemDescription? itemDescription;
    [NonSerialized] int langChangeCounter;
    [NonSerialized] int repoChangeCounter;

    protected SceneObjectState(string itemId)
    {
        this.itemId = itemId;
        sceneObjectId = GetSeqNum();
        lastTickTime = Singleton.CurrentDateTime;
    }

    public virtual float ProcessedTime { get => processedTime; set => processedTime = value; }

    public float TotalTime => totalTime;
    public string ItemId => itemId;
    public string SceneObjectId => sceneObjectId;
    public DateTime LastTickTime => lastTickTime;

    /// <summary>Looked up again after a change of language or a reloaded catalogue.</summary>
    public ItemDescription? ItemDescription
    {
        get
        {
            if (itemDescription is null
                || langChangeCounter != LangManager.Instance.ChangeCounter
                || repoChangeCounter != ItemRepository.ReposChangeCounter)
                Guard.Try("SceneObjectState.ItemDescription error | {0}", this, static state => state.ResetItemId());

            return itemDescription;
        }
    }

    /// <summary>The constructor calls this, so it must answer a constant.</summary>
    public abstract string SceneObjectIdPrefix();

    /// <summary>The kind's own step after an advance. The delta is negative when the clock was set back.</summary>
    public virtual void Update(float deltaTime, float preProcessedTime) { }

    public virtual void IncProcessedTime(float deltaTime)
    {
        if (deltaTime < 0)
        {
            DebugZarv.LogError(FormattableString.Invariant($"IncProcessedTime отрицательно вермя _deltaTime {deltaTime}"));
            deltaTime = 0;
        }

        processedTime = ProcessedTime + deltaTime;
    }

    public virtual float GetDeltaSeconds(TimeSpan interval) => (float)interval.TotalSeconds;

    public virtual float TimeLeft() => totalTime - ProcessedTime;

    public virtual int TimeLeftInt(bool roundResult) => Math.Max(0, (int)(roundResult ? MathF.Round(TimeLeft()) : TimeLeft()));

    /// <summary>Advances by all the real time since the last advance, in one step.</summary>
    public void IncProcessedTime(bool update)
    {
        dateTimeNow = Singleton.CurrentDateTime;
        var preProcessedTime = ProcessedTime;
        if (lastTickTime != default)
        {
            var delta = GetDeltaSeconds(dateTimeNow - lastTickTime);
            if (delta > 0)
                IncProcessedTime(delta);

            if (update)
                Update(delta, preProcessedTime);
        }

        lastTickTime = heldAt != default && heldAt < dateTimeNow ? heldAt : dateTimeNow;
        heldAt = default;
    }

    /// <summary>Ends the advance under way at this earlier moment: the next one begins there, and not now.</summary>
    public void HoldAt(DateTime moment) => heldAt = moment;

    public void SetProcessedTime(float processedTime) => this.processedTime = processedTime;

    public float CurrentDeltaTime(DateTime dateTime) => (float)(dateTime - lastTickTime).TotalSeconds;

    public string GetSeqNum() => SceneObjectIdPrefix() + Dice.NewGuid();

    /// <summary>Looks the catalogue entry up again now.</summary>
    public void ResetItemId()
    {
        itemDescription = AllItemsRepository.Instance.Find(itemId, showError: false);
        langChangeCounter = LangManager.Instance.ChangeCounter;
        repoChangeCounter = ItemRepository.ReposChangeCounter;
    }

    /// <summary>A shallow copy that has no identifier yet.</summary>
    public SceneObjectState CloneWithoutId()
    {
        var clone = (SceneObjectState)MemberwiseClone();
        clone.sceneObjectId = "";
        return clone;
    }

    /// <summary>Its view, which exists only while its hall is displayed.</summary>
    public SceneObject? GetGameObject(bool showError)
    {
        var view = GameManager.FindSceneObject(sceneObjectId);
        if (view is null && showError)
            DebugZarv.LogError($"SceneObjectState.GetGameObject() Не найден объект с именем {sceneObjectId}");

        return view;
    }

    public T? GetController<T>(bool showError) where T : Component => GetGameObject(showError)?.Find<T>();
}
