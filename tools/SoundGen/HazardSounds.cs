/*
 * Builds three danger sounds by layering filtered noise, tones and short debris hits into tracks.
 * The recipe list pairs a render function with an ID and a peak level, and Program calls that
 * function with a generator seeded from the ID. The one generator runs through a whole render, so
 * adding, removing or reordering a random draw changes whatever is rendered after it in that
 * sound.
 */
namespace SoundGen;

/// <summary>The dangers: the bomb, the monster and the poison gas.</summary>
public static class HazardSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Bomb", "A deep explosion with a long rumbling tail and falling debris (the loudest sound).", -1, false, Bomb),
        new("Monster_Roar", "A deep, rough monster growl rising to a roar.", -4, false, MonsterRoar),
        new("Poison_Gas", "Gas hissing steadily out of a valve.", -9, false, PoisonGas),
    ];

    private static Track Bomb(Rng rng)
    {
        const double length = 4.2;
        var bomb = new Track(length);
        bomb.Add(Synth.Noise(0.2, rng, Curve.Decay(0.02, 0.0005)), 0, 0.7);
        var blast = Curve.Points((0, 0), (0.005, 1), (0.3, 0.7), (1.5, 0.25), (4.0, 0));
        bomb.Add(Synth.Noise(length, rng, blast).LowPass(Curve.Exp(3000, 120, 0.8)), 0, 1);
        bomb.Add(Synth.Tone(length, Wave.Sine, Curve.Exp(55, 28, 0.5), Curve.Decay(0.5, 0.004)), 0, 0.9);
        var rumble = Curve.Points((0, 0), (0.1, 1), (1.0, 0.6), (4.0, 0)).Times(Curve.Wander(rng, length, 4, 0.5, 1));
        // The rumble reaches zero at 4.0 s in a 4.2 s track, which leaves room for the tail, as
        // Room never lengthens a track.
        bomb.Add(Synth.Noise(length, rng, rumble).LowPass(90, 1), 0, 1.2);
        for (int k = 0; k < 20; k++)
        {
            double at = rng.Range(0.5, 2.5);
            var piece = rng.Next() < 0.6
                ? Foley.Thud(rng, rng.Range(150, 500), 0.02, 0.2, 2500)
                : Foley.Metal(rng, rng.Range(900, 3000), rng.Range(0.04, 0.1), 0.3, 0.7);
            // Later debris is quieter: the factor is 1 at 0.5 s and about 0.13 at 2.5 s. Start
            // times must stay below 2.8 or the gain turns negative.
            bomb.Add(piece, at, rng.Range(0.05, 0.2) * (2.8 - at) / 2.3);
        }
        return bomb.Saturate(2).Room(2.5, 0.35, 0.5);
    }

    private static Track MonsterRoar(Rng rng)
    {
        const double length = 1.9;
        var shape = Curve.Points((0, 0), (0.15, 1), (1.3, 0.85), (1.85, 0));
        var pitch = Curve.Points((0, 70), (0.3, 105), (1.0, 95), (1.8, 60)).Times(Curve.Wander(rng, length, 30, 0.95, 1.05));
        var flutter = Curve.Wander(rng, length, 50, 0.5, 1);
        var voice = Synth.Tone(length, Wave.Saw, pitch, shape.Times(flutter));
        // Reading the same pitch curve at half its value keeps the square an octave below the saw,
        // wander included.
        voice.Add(Synth.Tone(length, Wave.Square, t => pitch(t) / 2, shape), 0, 0.35);
        var roar = new Track(length);
        roar.Add(voice.Copy().BandPass(Curve.Points((0, 350), (0.4, 550), (1.8, 400)), 4), 0, 1);
        roar.Add(voice.Copy().BandPass(900, 5), 0, 0.6);
        roar.Add(voice.Copy().BandPass(2400, 6), 0, 0.3);
        // This band uses voice itself instead of a copy, so it must stay the last use of voice.
        roar.Add(voice.LowPass(300), 0, 0.6);
        roar.Add(Synth.Noise(length, rng, shape.Times(flutter)).BandPass(1200, 1), 0, 0.25);
        return roar.Saturate(2).LowPass(5000).Room(1.2, 0.2);
    }

    private static Track PoisonGas(Rng rng)
    {
        const double length = 4.6;
        var shape = Curve.Points((0, 0), (0.15, 1), (4.2, 0.9), (4.6, 0));
        var hiss = Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 10, 0.85, 1))).HighPass(3000);
        hiss.Add(Synth.Noise(length, rng, shape).BandPass(6000, 0.8), 0, 0.6);
        hiss.Add(Synth.Noise(length, rng, shape).LowPass(400), 0, 0.3);
        return hiss;
    }
}
