namespace Kerf.Game.Core.Localisation;

/// <summary>The text keys that many rules and windows share. Any other key is named beside its users.</summary>
public static class CommonText
{
    public const string Yes = "LBLY0307", No = "LBLY0308", Ok = "LBLX0061", Cancel = "LBLX0062";
    public const string Buy = "LBLY0577", Hire = "LBLY0302", Collect = "reward.collect";
    public const string ConfirmTitle = "LBLY0580", CannotPay = "LBLY0407", HourUnit = "LBLY0447";

    /// <summary>Why a control is off: {0} is the level at which it opens.</summary>
    public const string OpensAtLevel = "why.opens-at-level";

    /// <summary>Why a control is off while a request is on its way to the server.</summary>
    public const string Waiting = "why.waiting";

    /// <summary>Why a button that pays wages is off.</summary>
    public const string NothingOwed = "staff.why.nothing-owed";

    /// <summary>{0} is the name of a currency.</summary>
    public const string NotEnoughOf = "LBLW0062";
}
