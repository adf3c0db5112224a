namespace Kerf.Art.Synthesis;

/// <summary>The music: 24 bars in F major, a kalimba melody over marimba, bass and held chords, with a light swing.</summary>
static class Tune
{
    const float Beat = 60f / 80, Bar = 4 * Beat, Swing = 0.06f * Beat;
    const string Scale = "C.D.EF.G.AB.";

    /// <summary>
    /// A chord is a bass note and three more. The melody has one character to a quaver: capitals from middle C, small letters an octave
    /// up, and B is flat.
    /// </summary>
    static readonly (int[] Chord, string Melody)[] Bars =
    [
        (F, "A-c-f--e"), (Am, "c---A---"), (Bb, "B-d-f-dB"), (C, "c--AG---"),
        (F, "A-c-f--g"), (Dm, "a-f-d---"), (Gm, "B-d-g-fd"), (C, "e---c---"),
        (Bb, "d--fd-B-"), (C, "c--eg---"), (Am, "a-g-e-c-"), (Dm, "f--ed---"),
        (Gm, "B--dg-f-"), (Am, "e--cA---"), (Bb, "B-c-d-f-"), (C, "g-----e-"),
        (F, "f---c-A-"), (Am, "c--eA---"), (Bb, "d-f-d-B-"), (F, "c---A-F-"),
        (Gm, "G-B-d--c"), (C, "c-G-E-G-"), (F, "F-------"), (C, "----E-G-"),
    ];

    /// <summary>Which note of the chord the marimba plays on each quaver; 0 is a rest.</summary>
    static readonly int[] Arpeggio = [1, 0, 2, 3, 0, 2, 3, 2];

    static int[] F => [41, 53, 57, 60];
    static int[] Gm => [43, 55, 58, 62];
    static int[] Am => [45, 52, 57, 60];
    static int[] Bb => [46, 53, 58, 62];
    static int[] C => [48, 52, 55, 60];
    static int[] Dm => [38, 53, 57, 62];

    public static float[] Play()
    {
        var track = new Track(Bars.Length * Bar, loops: true);
        var (kalimba, marimba, bass) = (Remember(Instruments.Kalimba), Remember(Instruments.Marimba), Remember(Instruments.Bass));
        var pad = Remember(note => Instruments.Pad(note, Bar * 1.25f));
        var (brush, block) = (Instruments.Brush(0.12f, 0.5f), Instruments.Woodblock(76));

        foreach (var (index, (chord, melody)) in Bars.Index())
        {
            var start = index * Bar;
            track.Add(start, bass(chord[0]), 0.5f).Add(start + 2 * Beat, bass(chord[0]), 0.3f).Add(start + 3 * Beat, block, 0.05f);
            foreach (var note in chord[1..])
                track.Add(start, pad(note), 0.05f);

            for (var quaver = 0; quaver < 8; quaver++)
            {
                var offbeat = quaver % 2 == 1;
                var at = start + quaver * Beat / 2 + (offbeat ? Swing : 0);
                if (melody[quaver] != '-')
                    track.Add(at, kalimba(Pitch(melody[quaver])), offbeat ? 0.36f : 0.46f);
                if (Arpeggio[quaver] > 0)
                    track.Add(at, marimba(chord[Arpeggio[quaver]]), offbeat ? 0.14f : 0.2f);
                if (offbeat)
                    track.Add(at, brush, 0.035f);
            }
        }

        return track.Echo(Beat / 2, 0.18f).Mix(0.45f);
    }

    static int Pitch(char name) => (char.IsLower(name) ? 72 : 60) + Scale.IndexOf(char.ToUpperInvariant(name));

    static Func<int, float[]> Remember(Func<int, float[]> instrument)
    {
        Dictionary<int, float[]> played = [];
        return note => played.TryGetValue(note, out var voice) ? voice : played[note] = instrument(note);
    }
}
