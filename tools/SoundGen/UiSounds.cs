/*
 * Synthesises the interface sounds, from single ticks to chords, as mono tracks. All pairs each
 * name with a method taking an Rng, and the sound is made only when that method is invoked. Short
 * clicks are layered and returned dry, while the chimes, the room entry, the sparkle and the
 * closing sting end in Room. Notes are shaped and filtered as separate tracks first, so their
 * curves run on the note's own time, and Add then places them.
 */
namespace SoundGen;

/// <summary>Interface and feedback sounds: ticks, beeps, chimes and the closing sting. Kept quiet and short.</summary>
public static class UiSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Click", "A short, soft UI tick.", -14, false, Click),
        new("Tap", "A dull tap on a hard surface: nothing happens here.", -12, false, Tap),
        new("Dial", "The ratchet click of a symbol dial turning one step.", -12, false, Dial),
        new("Switch_2", "A toggle switch flipped: a firm click with a tiny bounce.", -10, false, Switch2),
        new("Beep", "A short electronic beep.", -15, false, Beep),
        new("Item_Obtain_TALVIR", "A bright rising chime: an item is picked up.", -9, false, ItemObtain),
        new("Item_Detail_Open_TALVIR", "A soft rising swish with a light ping: a close-up opens.", -13, false, DetailOpen),
        new("Item_Detail_Close_TALVIR", "A soft falling swish: a close-up closes.", -13, false, DetailClose),
        new("Room_Enter_TALVIR", "Entering the game: a low swell, a muffled thump and a dark open chord.", -6, false, RoomEnter),
        new("Effect_Shine", "A sparkle of high glints: two key parts become one.", -10, false, Shine),
        new("To_Be_Continued", "A short, dark musical sting with a low hit and a lingering chord.", -5, false, ToBeContinued),
    ];

    private static Track Click(Rng rng)
    {
        // The ping is also the mix buffer, so the tick is cut at 0.06 s.
        var ping = Synth.Tone(0.06, Wave.Sine, Curve.Exp(2600, 1900, 0.02), Curve.Decay(0.007, 0.0008));
        return ping.Add(Foley.Tick(rng, 4500, 0.003, 0.06), 0, 0.6);
    }

    private static Track Tap(Rng rng)
    {
        var tap = Foley.Thud(rng, 230, 0.025, 0.15, 1400);
        return tap.Add(Foley.Tick(rng, 1600, 0.005, 0.15), 0, 0.5);
    }

    private static Track Dial(Rng rng)
    {
        var dial = new Track(0.12);
        dial.Add(Foley.Tick(rng, 2800, 0.003), 0);
        dial.Add(Foley.Metal(rng, 1900, 0.03, 0.1, 0.6), 0, 0.35);
        dial.Add(Foley.Tick(rng, 3400, 0.002), 0.032, 0.55);
        return dial;
    }

    private static Track Switch2(Rng rng)
    {
        var click = new Track(0.18);
        click.Add(Foley.Tick(rng, 3200, 0.004), 0);
        click.Add(Foley.Thud(rng, 420, 0.015, 0.12, 1800), 0, 0.6);
        // The bounce follows the main click by 11 ms, about 485 samples, at 0.4 of its gain.
        click.Add(Foley.Tick(rng, 2600, 0.002), 0.011, 0.4);
        click.Add(Foley.Metal(rng, 2300, 0.025, 0.12, 0.5), 0, 0.2);
        return click;
    }

    private static Track Beep(Rng rng)
    {
        var tone = Synth.Tone(0.28, Wave.Square, 1000, Curve.Adsr(0.004, 0.02, 0.8, 0.03, 0.22)).LowPass(3200);
        // A square wave holds only odd harmonics (1000, 3000, 5000 Hz), so this sine supplies the
        // missing 2000. It is added after the low-pass and is not dulled by it.
        return tone.Add(Synth.Tone(0.28, Wave.Sine, 2000, Curve.Adsr(0.004, 0.02, 0.8, 0.03, 0.22)), 0, 0.2);
    }

    private static Track ItemObtain(Rng rng)
    {
        double[] notes = [1046.5, 1318.5, 1568.0, 2093.0];
        var chime = new Track(0.9);
        for (int k = 0; k < notes.Length; k++)
        {
            double f = notes[k];
            double tail = k == notes.Length - 1 ? 0.3 : 0.12;
            // The modulation index decays faster than the loudness, so each note starts bright and
            // ends nearly pure. With ratio 2 the partials fall on odd multiples of f, as do those
            // of the triangle below.
            var bell = Synth.Fm(0.7, _ => f, 2, Curve.Decay(0.08).Times(_ => 1.8), Curve.Decay(tail, 0.003));
            bell.Add(Synth.Tone(0.7, Wave.Triangle, f, Curve.Decay(tail, 0.003)), 0, 0.5);
            // The last bell spans 0.195 to 0.895 s and just fits the 0.9 s track; a fifth note
            // would lose its end.
            chime.Add(bell, k * 0.065, k == notes.Length - 1 ? 1 : 0.75);
        }
        return chime.LowPass(9000).Room(0.8, 0.25, 0.5);
    }

    private static Track DetailOpen(Rng rng)
    {
        var swish = Foley.Whoosh(rng, 0.25, Curve.Exp(600, 2600, 0.2), Curve.Points((0, 0), (0.12, 1), (0.22, 0)), 1.5);
        // The ping enters at 0.12 s, where the swish envelope peaks.
        swish.Add(Synth.Tone(0.1, Wave.Sine, Curve.Exp(1300, 1600, 0.05), Curve.Decay(0.025, 0.003)), 0.12, 0.25);
        return swish;
    }

    private static Track DetailClose(Rng rng)
    {
        var swish = Foley.Whoosh(rng, 0.2, Curve.Exp(2300, 500, 0.18), Curve.Points((0, 0), (0.04, 1), (0.18, 0)), 1.5);
        swish.Add(Foley.Thud(rng, 300, 0.012, 0.06, 1500), 0.14, 0.35);
        return swish;
    }

    private static Track RoomEnter(Rng rng)
    {
        const double length = 1.7;
        var enter = Foley.Whoosh(rng, length, Curve.Exp(200, 900, 0.9), Curve.Points((0, 0), (0.5, 0.7), (1.1, 0.2), (1.7, 0)), 0.8);
        enter.Add(Foley.Thud(rng, 60, 0.12, 0.8, 300), 0.45, 0.9);
        double[] chord = [110.0, 164.8, 220.0, 261.6];
        foreach (double f in chord)
        {
            var voice = Synth.Tone(1.2, Wave.Saw, f, Curve.Adsr(0.08, 0.3, 0.5, 0.6, 0.6)).LowPass(Curve.Exp(1800, 400, 1.0));
            // Thud and chord enter together, just before the swell peaks at 0.5 s. Gains add up, 4
            // * 0.18 = 0.72, so another note makes the chord louder.
            enter.Add(voice, 0.45, 0.18);
        }
        return enter.Room(1.4, 0.3, 0.45);
    }

    private static Track Shine(Rng rng)
    {
        const double length = 1.1;
        var shine = new Track(length);
        for (int k = 0; k < 16; k++)
        {
            // The power crowds glints towards the start: a draw of 0.5 gives 0.6 * 0.354 = 0.21 s.
            // The latest start, 0.6, plus the 0.5 s glint just fills the 1.1 s track.
            double at = 0.6 * Math.Pow(rng.Next(), 1.5);
            double f = rng.Range(3000, 8000);
            double decay = rng.Range(0.06, 0.18);
            var glint = Synth.Tone(0.5, Wave.Sine, f, Curve.Decay(decay, 0.002));
            // The factor 2.01 sets the overtone slightly off the octave. At the top pitch it
            // reaches 16080 Hz, still under the 22050 Hz limit of the sample rate.
            glint.Add(Synth.Tone(0.5, Wave.Sine, f * 2.01, Curve.Decay(decay / 2, 0.002)), 0, 0.3);
            shine.Add(glint, at, rng.Range(0.3, 1));
        }
        shine.Add(Foley.Whoosh(rng, 0.7, Curve.Exp(3000, 9000, 0.6), Curve.Points((0, 0), (0.2, 0.5), (0.7, 0)), 3), 0, 0.4);
        return shine.Room(1.0, 0.3, 0.3);
    }

    private static Track ToBeContinued(Rng rng)
    {
        const double length = 3.4;
        var sting = new Track(length);
        // Timpani-like hit under the first note.
        sting.Add(Foley.Thud(rng, 73.4, 0.5, 1.6, 250), 0, 0.8);
        // Rising minor arpeggio, then the held chord.
        double[] arpeggio = [293.7, 349.2, 440.0];
        for (int k = 0; k < arpeggio.Length; k++)
        {
            double f = arpeggio[k];
            var note = Synth.Fm(1.2, _ => f, 1, Curve.Decay(0.2).Times(_ => 1.6), Curve.Decay(0.35, 0.004));
            sting.Add(note, k * 0.16, 0.45);
        }
        double[] chord = [73.4, 146.8, 220.0, 293.7, 349.2, 659.3];
        foreach (double f in chord)
        {
            // The vibrato swings the pitch 0.2 % each way five times a second: 220 Hz moves
            // between 219.56 and 220.44. The voices swing in step, which keeps the intervals
            // constant.
            var voice = Synth.Tone(2.8, Wave.Saw, t => f * (1 + 0.002 * Math.Sin(2 * Math.PI * 5 * t)), Curve.Adsr(0.04, 0.6, 0.55, 1.6, 1.1))
                .LowPass(Curve.Exp(2400, 500, 2.5));
            // Only the 73.4 Hz root gets 0.3; the other five at 0.14 bring the sum of gains to
            // 1.0. The voices end at 3.3 s, inside the 3.4 s track.
            sting.Add(voice, 0.5, f < 100 ? 0.3 : 0.14);
        }
        // A ratio of 3.5 puts partials between the harmonics, which gives the metallic bell
        // colour.
        var bell = Synth.Fm(2.5, _ => 587.3, 3.5, Curve.Decay(0.4).Times(_ => 2), Curve.Decay(0.7, 0.003));
        sting.Add(bell, 0.5, 0.3);
        return sting.Room(2.0, 0.3, 0.4);
    }
}
