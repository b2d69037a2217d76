/*
 * Builds footstep, knock, door and lock sounds by layering short synthetic bursts into Track
 * buffers. All lists recipes that hold each method as a delegate, so nothing is rendered until one
 * is called with an Rng. A recipe method mixes its layers at fixed times in seconds and applies
 * Room last, to the finished sum; Step, Knock and Creak are building blocks that leave Room to
 * their callers. The Rng is shared and advances with use, so adding or reordering noise layers
 * changes the draws of those that follow.
 */
namespace SoundGen;

/// <summary>Footsteps on concrete, knocks, doors and locks.</summary>
public static class StepAndDoorSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Foot_Step", "Two footsteps on a concrete floor in a bare room.", -8, false, FootStep),
        new("Foot_Step_Fade", "Footsteps walking away, fading into the distance.", -9, false, FootStepFade),
        new("Knock_Metal_Door", "Three dull knocks on a steel door.", -4, false, KnockMetalDoor),
        new("Metal_Door_Slam", "A heavy steel door slamming shut, ringing in the room.", -5, false, MetalDoorSlam),
        new("Mecha_Door_Open", "A motor-driven steel door sliding, ending in a clunk.", -5, false, MechaDoorOpen),
        new("Open_Door_Big", "A big heavy door creaking open on stiff hinges.", -5, false, OpenDoorBig),
        new("Door_Knob_2", "A door knob turned: a rattle and the latch clicking open.", -8, false, DoorKnob),
        new("Unlock", "A lock opening: a key turns and the bolt clacks back.", -7, false, Unlock),
        new("Open_Box_Heavy_3", "A heavy lid unlatched, creaking up and falling open with a thud.", -5, false, OpenBoxHeavy),
    ];

    /// <summary>Heel strike, gritty scuff, then the toe.</summary>
    private static Track Step(Rng rng, double gain)
    {
        // The 0.3 s buffer is a hard limit: Add drops what runs past its end, so the toe layers at
        // 0.065 and 0.07 s get at most 0.235 s.
        var step = new Track(0.3);
        step.Add(Foley.Thud(rng, 95, 0.028, 0.25, 700), 0, gain);
        step.Add(Synth.Noise(0.08, rng, Curve.Decay(0.012, 0.001)).HighPass(1800).LowPass(9000), 0.003, 0.35 * gain);
        step.Add(Foley.Thud(rng, 140, 0.02, 0.2, 900), 0.065, 0.55 * gain);
        step.Add(Synth.Noise(0.1, rng, Curve.Decay(0.02, 0.004)).BandPass(2600, 1.5), 0.07, 0.25 * gain);
        return step;
    }

    private static Track FootStep(Rng rng)
    {
        var steps = new Track(0.8);
        steps.Add(Step(rng, 1), 0);
        // A second Step call draws fresh noise, so the two feet differ by more than the 0.85 gain.
        steps.Add(Step(rng, 0.85), 0.36);
        return steps.Room(0.6, 0.15);
    }

    private static Track FootStepFade(Rng rng)
    {
        var steps = new Track(2.6);
        double[] gains = [1, 0.72, 0.5, 0.34, 0.22];
        for (int k = 0; k < gains.Length; k++)
        {
            // Highs fall along with level: the cutoffs are 3500, 2900, 2300, 1700 and 1100 Hz. The
            // formula limits the number of gains, since a seventh would give -100 and its step,
            // starting at 2.52 s, would overrun the 2.6 s track.
            var step = Step(rng, gains[k]).LowPass(3500 - 600 * k);
            steps.Add(step, k * 0.42);
        }
        return steps.Room(0.9, 0.25);
    }

    private static Track Knock(Rng rng)
    {
        // The thud's own track becomes the mix buffer, so its length bounds the layers added
        // below.
        var knock = Foley.Thud(rng, 110, 0.05, 0.7, 450);
        knock.Add(Foley.Metal(rng, 185, 0.3, 0.7, 0.45), 0, 0.45);
        knock.Add(Foley.Tick(rng, 900, 0.006, 0.05), 0, 0.3);
        return knock;
    }

    private static Track KnockMetalDoor(Rng rng)
    {
        var knocks = new Track(1.3);
        knocks.Add(Knock(rng), 0, 1);
        knocks.Add(Knock(rng), 0.22, 0.9);
        knocks.Add(Knock(rng), 0.44, 0.95);
        return knocks.Room(0.9, 0.15);
    }

    private static Track MetalDoorSlam(Rng rng)
    {
        var slam = new Track(2.0);
        slam.Add(Synth.Noise(0.5, rng, Curve.Decay(0.05, 0.001)).LowPass(2500), 0, 0.9);
        slam.Add(Foley.Thud(rng, 58, 0.25, 1.2, 300), 0, 1);
        slam.Add(Foley.Metal(rng, 95, 0.9, 1.9, 0.55), 0, 0.55);
        slam.Add(Foley.Metal(rng, 233, 0.5, 1.2, 0.4), 0, 0.3);
        slam.Add(Foley.Tick(rng, 2500, 0.006), 0.025, 0.5);
        // Saturate comes before Room so that only the dry hit is distorted. With drive 1.2 a quiet
        // sample grows about 1.44 times, 1 stays 1, and peaks above that level off below 1.2.
        return slam.Saturate(1.2).Room(1.4, 0.25);
    }

    private static Track MechaDoorOpen(Rng rng)
    {
        const double length = 1.6;
        var run = Curve.Adsr(0.12, 0, 1, 0.2, 1.15);
        var jitter = Curve.Wander(rng, length, 20, 0.97, 1.03);
        var door = new Track(length);
        door.Add(Foley.Tick(rng, 1800, 0.01), 0, 0.5);
        // Sweep and jitter multiply into one frequency in Hz: a sweep value of 90 with jitter 0.97
        // gives 87.3. Tone accumulates phase, so these changes bend the pitch without jumps in the
        // waveform.
        var motor = Synth.Tone(length, Wave.Saw, t => Curve.Exp(90, 125, 1.1)(t) * jitter(t), run).LowPass(900);
        door.Add(motor, 0, 0.45);
        door.Add(Synth.Noise(length, rng, run).LowPass(260), 0, 0.9);
        door.Add(Foley.Scrape(rng, length, 2800, 0.3, run), 0, 0.12);
        var clunk = Foley.Thud(rng, 70, 0.08, 0.4, 400).Add(Foley.Metal(rng, 300, 0.2, 0.4, 0.5), 0, 0.3);
        // Starting at 1.25 s leaves 0.35 s of the door track; Add drops any clunk beyond that.
        door.Add(clunk, 1.25, 1);
        return door.Room(0.9, 0.18);
    }

    /// <summary>Stick-slip friction of a hinge, heard through the door's wooden and steel resonances.</summary>
    private static Track Creak(Rng rng, double seconds, double slowRate, double fastRate, Func<double, double> envelope)
    {
        var rate = Curve.Wander(rng, seconds, 5, slowRate, fastRate);
        // The rate is in pulses per second. At 20 with a jitter draw of -1, the next cycle runs at
        // 20 * 0.85 = 17. Phase starts at 0, so the first pulse comes only after a full cycle,
        // about 56 ms at 18 per second.
        var pulses = Synth.Pulses(seconds, rng, rate, 0.15, envelope);
        var creak = new Track(seconds);
        // Each band filters its own copy, so all three resonances are driven by the same pulses
        // and none receives another band's output.
        creak.Add(pulses.Copy().BandPass(380, 6), 0, 1);
        creak.Add(pulses.Copy().BandPass(920, 7), 0, 0.8);
        creak.Add(pulses.Copy().BandPass(1850, 8), 0, 0.5);
        return creak;
    }

    private static Track OpenDoorBig(Rng rng)
    {
        const double length = 2.0;
        var door = new Track(length);
        door.Add(Creak(rng, length, 18, 55, Curve.Points((0, 0), (0.1, 1), (0.9, 0.8), (1.4, 0.4), (1.55, 0))), 0, 1);
        door.Add(Synth.Noise(length, rng, Curve.Points((0, 0), (0.2, 0.6), (1.4, 0.4), (1.6, 0))).LowPass(180), 0, 1);
        // Lands just before the creak envelope reaches zero at 1.55 s, so no gap opens between
        // them.
        door.Add(Foley.Thud(rng, 65, 0.12, 0.5, 350), 1.52, 0.8);
        return door.Room(1.3, 0.22);
    }

    private static Track DoorKnob(Rng rng)
    {
        var knob = new Track(0.6);
        for (int k = 0; k < 3; k++)
        {
            // The pitch is drawn anew for each of the three rattles, at 0, 0.045 and 0.09 s.
            knob.Add(Foley.Metal(rng, rng.Range(1500, 2100), 0.02, 0.1, 0.6), k * 0.045, 0.35);
        }
        knob.Add(Foley.Scrape(rng, 0.18, 2200, 0.5, Curve.Points((0, 0), (0.03, 1), (0.15, 0))), 0.05, 0.35);
        knob.Add(Foley.Tick(rng, 2000, 0.006), 0.28, 1);
        knob.Add(Foley.Thud(rng, 260, 0.025, 0.2, 1500), 0.28, 0.6);
        knob.Add(Foley.Metal(rng, 900, 0.05, 0.25, 0.5), 0.28, 0.3);
        return knob.Room(0.5, 0.12);
    }

    private static Track Unlock(Rng rng)
    {
        var lockSound = new Track(0.45);
        lockSound.Add(Foley.Metal(rng, 2500, 0.025, 0.1, 0.6), 0, 0.4);
        lockSound.Add(Foley.Scrape(rng, 0.15, 3000, 0.6, Curve.Points((0, 0), (0.02, 1), (0.13, 0.6), (0.15, 0))), 0.02, 0.25);
        // The three bolt layers share 0.19 s to read as one clack, 0.02 s after the scrape ends at
        // 0.02 + 0.15 = 0.17.
        lockSound.Add(Foley.Thud(rng, 300, 0.02, 0.2, 1800), 0.19, 0.8);
        lockSound.Add(Foley.Metal(rng, 1200, 0.07, 0.25, 0.7), 0.19, 0.5);
        lockSound.Add(Foley.Tick(rng, 3000, 0.004), 0.19, 0.7);
        return lockSound.Room(0.5, 0.12);
    }

    private static Track OpenBoxHeavy(Rng rng)
    {
        var box = new Track(1.3);
        box.Add(Foley.Tick(rng, 2200, 0.005), 0, 0.6);
        box.Add(Foley.Metal(rng, 1100, 0.05, 0.2, 0.5), 0, 0.3);
        // Envelope times count from the creak's own start, so its zero at 0.85 falls at 0.93 s in
        // the box, just ahead of the thud at 0.95.
        box.Add(Creak(rng, 0.9, 25, 60, Curve.Points((0, 0), (0.15, 0.8), (0.6, 1), (0.85, 0))), 0.08, 0.7);
        box.Add(Foley.Thud(rng, 80, 0.1, 0.35, 500), 0.95, 1);
        box.Add(Foley.Metal(rng, 160, 0.3, 0.35, 0.35), 0.95, 0.3);
        return box.Room(0.9, 0.18);
    }
}
