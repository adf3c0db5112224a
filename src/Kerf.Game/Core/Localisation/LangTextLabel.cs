namespace Kerf.Game.Core.Localisation;

/// <summary>Keeps the text on its object in the current language, from the moment it enters the scene.</summary>
public sealed class LangTextLabel(string key) : Component
{
    public string langLabel = key;

    /// <summary>Clear this to take the text over from code.</summary>
    public bool isLabel = true;

    public void Translate(LangManager langManager)
    {
        if (isLabel)
            Owner.Find<Text>()?.Value = langManager.DoTranslate(langLabel);
    }

    protected override void Awake() => Translate(LangManager.Instance);
}
