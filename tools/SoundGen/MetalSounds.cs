/*
 * Builds metal, switch, chain and steam sounds by stacking metallic rings, ticks, thuds and
 * scrapes. A layer's start time tells the story: parts that begin together fuse into one hit,
 * while offset ones read as a bounce, a slide or a row of teeth. Repeated events are made in loops
 * that draw new random values on each pass, so changing a count or the order of draws alters the
 * rest of that sound. Program sets the final peak, so the gains here mainly balance layers against
 * each other.
 */
namespace SoundGen;

/// <summary>Metal parts set, broken, turned and cranked; switches and steam.</summary>
public static class MetalSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Set_Metal", "A small metal part set into place: a bright clink.", -7, false, SetMetal),
        new("Set_Metal_2", "A heavier metal piece fitted in, with a small bounce.", -7, false, SetMetal2),
        new("Set_Metal_3", "A metal part slid into a slot until it clacks home.", -7, false, SetMetal3),
        new("Break_Metal", "Metal snapping, its pieces clinking to the floor.", -4, false, BreakMetal),
        new("Mecha_Metal_Crash", "A big machine crashing down: steel impact, grinding and debris.", -4, false, MechaMetalCrash),
        new("Screw", "A screwdriver turning a screw: short squeaky twists.", -10, false, Screw),
        new("Crank_Short", "A short crank turn: ratchet teeth and a geared whine.", -7, false, CrankShort),
        new("Lighter_Metal_Open", "A metal lighter lid flipped open: click and a thin ring.", -9, false, LighterOpen),
        new("Lighter_Metal_Close", "A metal lighter lid snapped shut.", -9, false, LighterClose),
        new("Breaker_Down", "A circuit breaker tripping: a loud clack and a dying electric hum.", -5, false, BreakerDown),
        new("Chain_Pull", "A heavy chain pulled, its links rattling, then a clunk.", -6, false, ChainPull),
        new("Faucet_Rotate", "A stiff valve handle turned: squeaking metal.", -9, false, FaucetRotate),
        new("Mecha_Steam", "A pressure valve opening: a clunk and a burst of steam.", -6, false, MechaSteam),
    ];

    private static Track SetMetal(Rng rng)
    {
        var set = Foley.Metal(rng, 1250, 0.22, 0.6, 0.8).Gain(0.6);
        set.Add(Foley.Tick(rng, 3500, 0.003), 0, 0.5);
        set.Add(Foley.Thud(rng, 300, 0.02, 0.2, 1500), 0, 0.5);
        return set.Room(0.6, 0.12);
    }

    private static Track SetMetal2(Rng rng)
    {
        var set = Foley.Metal(rng, 640, 0.3, 0.7, 0.6);
        set.Add(Foley.Thud(rng, 180, 0.03, 0.3, 1000), 0, 0.7);
        // The bounce is a second, quieter ring 90 ms later, at 660 instead of 640 so that it does
        // not sound like an echo of the first.
        set.Add(Foley.Metal(rng, 660, 0.15, 0.5, 0.6), 0.09, 0.3);
        return set.Room(0.6, 0.12);
    }

    private static Track SetMetal3(Rng rng)
    {
        var set = new Track(0.6);
        set.Add(Foley.Scrape(rng, 0.13, 2500, 0.4, Curve.Points((0, 0), (0.02, 1), (0.12, 0.8), (0.13, 0))), 0, 0.3);
        // The clack layers share the start time 0.13 s, exactly where the scrape's envelope
        // reaches zero. Change the slide's length and these three starts must move with it.
        set.Add(Foley.Metal(rng, 900, 0.16, 0.45, 0.65), 0.13, 0.8);
        set.Add(Foley.Tick(rng, 2800, 0.004), 0.13, 0.6);
        set.Add(Foley.Thud(rng, 220, 0.02, 0.2, 1200), 0.13, 0.6);
        return set.Room(0.6, 0.12);
    }

    private static Track BreakMetal(Rng rng)
    {
        var snap = new Track(1.4);
        snap.Add(Synth.Noise(0.2, rng, Curve.Decay(0.01, 0.0005)).HighPass(1500), 0, 0.8);
        snap.Add(Foley.Metal(rng, 420, 0.4, 1.0, 0.8), 0, 0.7);
        snap.Add(Foley.Thud(rng, 90, 0.05, 0.4, 600), 0, 0.6);
        for (int k = 0; k < 6; k++)
        {
            double at = rng.Range(0.25, 0.95);
            // The factor (1.2 - at) is 0.95 for the earliest piece and 0.25 for the latest, so the
            // clinks fade as they settle. It stays positive only while at is below 1.2.
            snap.Add(Foley.Metal(rng, rng.Range(1500, 4000), rng.Range(0.08, 0.18), 0.4, 0.8), at, rng.Range(0.15, 0.4) * (1.2 - at));
        }
        return snap.Room(1.0, 0.2);
    }

    private static Track MechaMetalCrash(Rng rng)
    {
        var crash = new Track(2.2);
        crash.Add(Synth.Noise(1.0, rng, Curve.Decay(0.15, 0.001)).LowPass(3000), 0, 0.9);
        crash.Add(Foley.Thud(rng, 55, 0.3, 1.5, 300), 0, 1);
        crash.Add(Foley.Metal(rng, 140, 0.9, 2.0, 0.6), 0, 0.5);
        // The higher rings come in 20 ms and 50 ms after the lowest one, so the impact spreads out
        // instead of landing as a single clean strike.
        crash.Add(Foley.Metal(rng, 370, 0.6, 1.5, 0.6), 0.02, 0.35);
        crash.Add(Foley.Metal(rng, 810, 0.4, 1.0, 0.6), 0.05, 0.25);
        crash.Add(Foley.Scrape(rng, 0.8, 1200, 0.8, Curve.Points((0, 0), (0.05, 1), (0.7, 0.3), (0.8, 0))), 0.1, 0.35);
        for (int k = 0; k < 10; k++)
        {
            double at = rng.Range(0.15, 1.3);
            // The factor (1.5 - at) goes from 1.35 at 0.15 s to 0.2 at 1.3 s, so the debris thins
            // out before the 2.2 s track ends and leaves the reverb time to die away.
            crash.Add(Foley.Metal(rng, rng.Range(900, 3500), rng.Range(0.05, 0.15), 0.35, 0.8), at, rng.Range(0.1, 0.3) * (1.5 - at));
        }
        return crash.Saturate(1.5).Room(1.6, 0.3);
    }

    private static Track Screw(Rng rng)
    {
        var screw = new Track(1.0);
        for (int k = 0; k < 5; k++)
        {
            // Twists start every 0.19 s and last 0.13 s, leaving 0.06 s for the hand to regrip.
            // The fifth starts at 0.76 s and its closing tick falls at 0.89 s, inside the 1.0 s
            // track; a sixth would not fit.
            double at = k * 0.19;
            var twist = Foley.Scrape(rng, 0.13, 3000, 0.9, Curve.Points((0, 0), (0.03, 1), (0.11, 0.7), (0.13, 0)));
            // The squeak wanders between 1500 and 1900, and the band filter is centred midway at
            // 1700, so it stays near the middle of the band.
            twist.Add(Synth.Tone(0.13, Wave.Saw, Curve.Wander(rng, 0.13, 30, 1500, 1900), Curve.Points((0, 0), (0.04, 0.3), (0.12, 0))).BandPass(1700, 4), 0, 0.5);
            screw.Add(twist, at, 1);
            screw.Add(Foley.Tick(rng, 4000, 0.003), at + 0.13, 0.4);
        }
        return screw.Room(0.5, 0.1);
    }

    private static Track CrankShort(Rng rng)
    {
        const double length = 0.8;
        var crank = new Track(length);
        double at = 0.02;
        for (int k = 0; k < 9; k++)
        {
            crank.Add(Foley.Tick(rng, 2400, 0.004), at, 0.8);
            crank.Add(Foley.Metal(rng, 1600, 0.03, 0.1, 0.6), at, 0.25);
            crank.Add(Foley.Thud(rng, 200, 0.01, 0.05, 1200), at, 0.3);
            // The gap between teeth shrinks by 3 ms each time, so the crank speeds up: teeth fall
            // at 0.02, 0.095, 0.167 s and so on, the ninth at 0.536 s. That is before the whine's
            // envelope reaches zero at 0.7 s. With more teeth the step would hit zero at k = 25.
            at += 0.075 - 0.003 * k;
        }
        var whine = Synth.Tone(length, Wave.Saw, Curve.Points((0, 150), (0.3, 210), (0.65, 190)), Curve.Points((0, 0), (0.1, 1), (0.6, 0.8), (0.7, 0))).LowPass(1200);
        crank.Add(whine, 0, 0.12);
        return crank.Room(0.6, 0.12);
    }

    private static Track LighterOpen(Rng rng)
    {
        var lid = new Track(0.4);
        lid.Add(Foley.Tick(rng, 4500, 0.003), 0, 0.7);
        // The ring starts 4 ms after the click, so the click is heard first as the cause of it.
        lid.Add(Foley.Metal(rng, 3200, 0.12, 0.4, 0.9), 0.004, 0.5);
        lid.Add(Foley.Thud(rng, 500, 0.01, 0.1, 2000), 0, 0.3);
        return lid;
    }

    private static Track LighterClose(Rng rng)
    {
        var lid = Foley.Thud(rng, 450, 0.015, 0.3, 2000);
        lid.Add(Foley.Tick(rng, 2500, 0.004), 0, 0.8);
        lid.Add(Foley.Metal(rng, 1800, 0.04, 0.2, 0.5), 0, 0.3);
        return lid;
    }

    private static Track BreakerDown(Rng rng)
    {
        const double length = 1.1;
        var breaker = new Track(length);
        breaker.Add(Foley.Thud(rng, 180, 0.03, 0.3, 1200), 0, 1);
        breaker.Add(Foley.Tick(rng, 2200, 0.006), 0, 0.9);
        breaker.Add(Foley.Metal(rng, 700, 0.1, 0.4, 0.5), 0, 0.4);
        var hum = Synth.Tone(length, Wave.Saw, Curve.Exp(100, 45, 0.9), Curve.Decay(0.25, 0.005)).LowPass(2200);
        var crackle = Synth.Impulses(length, rng, 300, Curve.Decay(0.12)).HighPass(2000);
        // Hum and crackle start 10 ms after the clack, which leaves its attack uncovered.
        breaker.Add(hum, 0.01, 0.35);
        breaker.Add(crackle, 0.01, 0.6);
        return breaker.Room(0.7, 0.15);
    }

    private static Track ChainPull(Rng rng)
    {
        var chain = new Track(0.9);
        for (int k = 0; k < 22; k++)
        {
            // An exponent below 1 pushes the links towards the end of the pull: a draw of 0.5
            // gives 0.316 s instead of 0.275 s. The result stays under 0.55 s, so the links have
            // all started before the clunk at 0.6 s.
            double at = 0.55 * Math.Pow(rng.Next(), 0.8);
            chain.Add(Foley.Metal(rng, rng.Range(2000, 4200), rng.Range(0.03, 0.07), 0.15, 0.8), at, rng.Range(0.25, 0.8));
            chain.Add(Foley.Tick(rng, rng.Range(3000, 5000), 0.002), at, 0.3);
        }
        chain.Add(Foley.Thud(rng, 150, 0.04, 0.3, 900), 0.6, 0.9);
        chain.Add(Foley.Metal(rng, 900, 0.12, 0.3, 0.6), 0.6, 0.5);
        return chain.Room(0.7, 0.15);
    }

    private static Track FaucetRotate(Rng rng)
    {
        const double length = 0.8;
        var rotate = new Track(length);
        (double Start, double Seconds)[] squeaks = [(0, 0.33), (0.4, 0.3)];
        foreach (var (start, seconds) in squeaks)
        {
            // The last two points are counted back from the end of the squeak. A squeak must last
            // longer than 0.09 s, or the third point would come before the second at 0.04 s.
            var shape = Curve.Points((0, 0), (0.04, 1), (seconds - 0.05, 0.8), (seconds, 0));
            var pitch = Curve.Wander(rng, seconds, 12, 760, 980);
            var squeal = Synth.Pulses(seconds, rng, pitch, 0.04, shape).BandPass(1800, 3);
            // A second set of pulses follows the same pitch curve but is filtered an octave
            // higher, which brightens the squeal without sounding like another voice.
            squeal.Add(Synth.Pulses(seconds, rng, pitch, 0.04, shape).BandPass(3600, 4), 0, 0.5);
            rotate.Add(squeal, start, 1);
            rotate.Add(Foley.Scrape(rng, seconds, 2500, 0.5, shape), start, 0.2);
        }
        return rotate.Room(0.5, 0.12);
    }

    private static Track MechaSteam(Rng rng)
    {
        const double length = 1.5;
        var steam = new Track(length);
        steam.Add(Foley.Thud(rng, 150, 0.04, 0.3, 900), 0, 0.8);
        steam.Add(Foley.Metal(rng, 600, 0.1, 0.4, 0.5), 0, 0.35);
        var shape = Curve.Points((0, 0), (0.06, 1), (0.35, 0.8), (1.45, 0));
        var flutter = Curve.Wander(rng, length, 30, 0.75, 1);
        // The steam starts 30 ms after the clunk. Its envelope reaches zero at 1.45 s, so it is
        // silent by 1.48 s and the 1.5 s track cuts nothing audible from it.
        steam.Add(Synth.Noise(length, rng, shape.Times(flutter)).HighPass(2500), 0.03, 0.6);
        steam.Add(Synth.Noise(length, rng, shape).BandPass(Curve.Exp(6000, 4000, 1.2), 1.2), 0.03, 0.5);
        return steam.Room(0.9, 0.15);
    }
}
