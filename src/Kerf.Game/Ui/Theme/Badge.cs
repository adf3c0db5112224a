namespace Kerf.Game.Ui.Theme;

/// <summary>A red count on the corner of a button, which shows only above zero.</summary>
public sealed class Badge(Text text) : Component
{
    public Text Text => text;

    public int Count
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            text.Value = Singleton.Int2Str(value, true);
            Owner.SetActive(value > 0);
        }
    }
}
