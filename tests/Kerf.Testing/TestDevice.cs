using Kerf.Testing.Outside;

namespace Kerf.Testing;

/// <summary>A player's computer in its test form. It outlasts the runs that are launched on it, as the real one would.</summary>
public sealed class TestDevice : IDisposable
{
    /// <summary>A Tuesday morning, far from any midnight, payday or end of a month.</summary>
    public static readonly DateTime UsualStart = new(2026, 3, 10, 10, 0, 0);

    /// <summary>Not UTC, so that mixing up local and universal time shows.</summary>
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(3), "Test", "Test");

    readonly TempFolder folder = new();
    readonly Random random;

    public TestDevice(DateTime? start = null, int seed = 1, TimeZoneInfo? zone = null)
    {
        Clock = new SteppedClock(start ?? UsualStart, zone ?? Zone);
        Files = new TestFiles(folder.Path);
        Facts = new DeviceFacts($"00000000-0000-4000-8000-{seed:D12}", "Test OS", "en", 96, "1.0.0");
        random = new Random(seed);
    }

    public SteppedClock Clock { get; }
    public TestFiles Files { get; }
    public TestPreferences Preferences { get; } = new();
    public TestWeb Web { get; } = new();
    public TestAudio Audio { get; } = new();
    public TestShell Shell { get; } = new();
    public DeviceFacts Facts { get; set; }
    public TestLog Log { get; } = new();

    /// <summary>The system's own answer, unless a test says otherwise.</summary>
    public Func<bool> HasChineseFont { get; set; } = static () => Fonts.HasChinese;

    /// <summary>Where the runs launched from now on do their slow work; at once, unless a test wants to see it overlap the frames.</summary>
    public Func<Action, Task> Background { get; set; } = Platform.AtOnce;

    public Platform Platform => new()
    {
        Time = Clock,
        Random = random,
        Files = Files,
        Preferences = Preferences,
        Web = Web,
        Audio = Audio,
        Shell = Shell,
        Device = Facts,
        LogSink = Log.Write,
        HasChineseFont = HasChineseFont,
        Background = Background,
    };

    public void Dispose() => folder.Dispose();
}
