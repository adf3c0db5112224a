/*
 * Fills the settings' properties from JSON and keeps them up to date. Awake forces a first fetch;
 * later calls of UpdateConfig fetch again once the interval has passed. Fetch gets the layered
 * files from RemoteSettings, and DoApplySettings walks Table, writes each property, puts the
 * command line's server on top, and only then acts on the new values. Flags of where the settings
 * came from are kept in Statics, apart from the component.
 */
using System.Reflection;
using System.Text.Json;

namespace Kerf.Game.Online;

/// <summary>The numbers that can be tuned without a release. They are applied before anything in the game scene starts.</summary>
/// <param name="serverOverride">The server named on the command line, which beats the settings.</param>
public sealed partial class RemoteConfigManager(string? serverOverride = null) : Component
{
    /// <summary>
    /// In minutes. An unforced call 29 minutes after the last successful fetch does nothing; from
    /// 30 on it fetches.
    /// </summary>
    public const int CONFIG_UPDATE_INTERVAL_MIN = 30;

    /// <summary>The form of the sale's dates.</summary>
    public const string DATETIME_FORMAT = "dd.MM.yyyy HH:mm:ss";

    const int StartAdvertErrorCode = 100;

    /// <summary>
    /// Built once, while the type is being initialised. ListSettings creates an instance during
    /// that time, so the constructor and the property initialisers must not use Table, which is
    /// still null then.
    /// </summary>
    static readonly IReadOnlyList<(string Key, PropertyInfo Property, object IfAbsent)> Table = ListSettings();

    /// <summary>
    /// Starts at the earliest DateTime, so until a fetch has succeeded even an unforced call goes
    /// through.
    /// </summary>
    DateTime configLastUpdateDateTime;

    public static RemoteConfigManager Instance => Scene.Get<RemoteConfigManager>();

    public static bool IsInitedFromServer => Run.Local<Statics>().isInitedFromServer;

    public static bool IsInitedFromCache => Run.Local<Statics>().isInitedFromCache;

    public void UpdateConfig(bool force)
    {
        if (force || (Singleton.CurrentDateTime - configLastUpdateDateTime).TotalMinutes >= CONFIG_UPDATE_INTERVAL_MIN)
            Guard.Try("REMOTECONFIG {0}", this, static settings => settings.Fetch());
    }

    /// <summary>
    /// A set of Default origin changes nothing: the properties keep their present values and don't
    /// move to their IfAbsent ones.
    /// </summary>
    public void ApplyRemoteSettings(RemoteSettings fetched)
    {
        DebugZarv.Log(fetched.Origin switch
        {
            ConfigOrigin.Default => "No settings loaded this session; using default values.",
            ConfigOrigin.Cached => "No settings loaded this session; using cached values from a previous session.",
            _ => "New settings loaded this session; update values accordingly.",
        });

        if (fetched.Origin != ConfigOrigin.Default)
            DoApplySettings(fetched);
    }

    protected override void Awake() => UpdateConfig(true);

    static List<(string, PropertyInfo, object)> ListSettings()
    {
        // Made only to read the initial values from, which become the fallbacks of settings
        // without IfAbsent. SavedBkpInterval thus gives the entry savedBkpInterval with 120.
        var defaults = new RemoteConfigManager();
        return
        [
            .. from property in typeof(RemoteConfigManager).GetProperties()
               let setting = property.GetCustomAttribute<SettingAttribute>()
               where setting is not null
               let key = setting.Key ?? char.ToLowerInvariant(property.Name[0]) + property.Name[1..]
               select (key, property, setting.IfAbsent ?? property.GetValue(defaults)!),
        ];
    }

    /// <summary>The value as the property's type, or null when it doesn't suit it.</summary>
    static object? Convert(JsonElement value, PropertyInfo property) => (Type.GetTypeCode(property.PropertyType), value.ValueKind) switch
    {
        (TypeCode.Boolean, JsonValueKind.True or JsonValueKind.False) => value.GetBoolean(),
        (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out var whole) => whole,
        (TypeCode.Single, JsonValueKind.Number) when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        (TypeCode.String, JsonValueKind.String) when property.Name is nameof(ServerNameURL) or nameof(TimeServerUrlReserve) =>
            ServerAddress.Accept(value.GetString()),
        (TypeCode.String, JsonValueKind.String) => value.GetString(),
        _ => null,
    };

    void Fetch()
    {
        ApplyRemoteSettings(RemoteSettings.Fetch());
        // Stamped last: if reading or applying throws, the old time stands and the next unforced
        // call isn't held back by this attempt.
        configLastUpdateDateTime = Singleton.CurrentDateTime;
    }

    void DoApplySettings(RemoteSettings fetched)
    {
        // Writes every setting, not just those in the files, so a key deleted since the last fetch
        // returns to its fallback.
        foreach (var (key, property, ifAbsent) in Table)
            property.SetValue(this, fetched.Get(key, value => Convert(value, property)) ?? ifAbsent);

        // Must follow the loop, which has just overwritten both addresses.
        if (serverOverride is not null)
            ServerNameURL = TimeServerUrlReserve = serverOverride;

        var statics = Run.Local<Statics>();
        // With |= a flag once set stays set, so both are true after a shipped set and then an
        // operator's one.
        statics.isInitedFromServer |= fetched.Origin == ConfigOrigin.Remote;
        statics.isInitedFromCache |= fetched.Origin == ConfigOrigin.Cached;

        // Needs the value just applied. The flag takes the call's result, so an advert that wasn't
        // shown is tried again when the next set is applied.
        if (ShowStartAdvertPelora && !Singleton.isStartAdvertShown)
            GameManager.Step(StartAdvertErrorCode, () => Singleton.isStartAdvertShown = PelloraSDKManager.Instance.ShowInterstitialAd(false));
    }

    /// <summary>
    /// IfAbsent must suit the property's type, as SetValue doesn't narrow: a float needs 0.3f,
    /// since the double 0.3 would throw.
    /// </summary>
    [AttributeUsage(AttributeTargets.Property)]
    sealed class SettingAttribute(string? key = null) : Attribute
    {
        public string? Key => key;

        /// <summary>Its value once a set without it has been applied, where that is not its default.</summary>
        public object? IfAbsent { get; set; }
    }

    sealed class Statics
    {
        public bool isInitedFromServer, isInitedFromCache;
    }
}
