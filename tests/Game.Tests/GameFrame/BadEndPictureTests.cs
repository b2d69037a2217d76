/*
 * Plays the death movies in the real game scene on a headless host and checks the pictures under
 * them at set moments. The replay test samples a movie's objects with Look at each of the Moments
 * that fit, returns to the game through RetryWhenShown, plays again and compares the two samplings
 * with Alike. The other two tests look at named objects half a second into a movie. Where a test
 * plays more than once, its plays share one game, so each must be retried before the next starts.
 */
using System.Globalization;
using Engine;
using MyEscGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

/// <summary>The death movies' own pictures: what each shows, and that every play shows it the same.</summary>
public sealed class BadEndPictureTests
{
    const string M = "BadEnd_Manager";
    const string Window = M + "/Result_Window";
    // Between the movies' cues, so that a frame more or less of rounding never falls on a cue.
    static readonly float[] Moments = [0.27f, 0.58f, 0.93f, 1.37f, 1.93f, 2.77f, 4.43f, 6.37f];

    /// <summary>A picture shown under the movie: where, how big, how turned and how opaque.</summary>
    sealed record Shown(string Name, string Picture, float X, float Y, float Scale, float Turn, float Alpha)
    {
        // A frame's worth of any of the movies' tweens lies within these.
        public bool Near(Shown o) => Name == o.Name && Picture == o.Picture && MathF.Abs(X - o.X) < 40 && MathF.Abs(Y - o.Y) < 40
            && MathF.Abs(Scale - o.Scale) < 0.05f && MathF.Abs(Turn - o.Turn) < 30 && MathF.Abs(Alpha - o.Alpha) < 0.08f;

        /// <summary>
        /// Goes into the failure message; the invariant culture keeps the decimal point the same on
        /// every machine.
        /// </summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} {Picture} {X:F0},{Y:F0} {Scale:F2} {Turn:F0} {Alpha:F2}");
    }

    /// <summary>
    /// Walks the movie's whole tree and lists the active objects that carry an Image. The order
    /// depends only on the tree, which matters because Alike pairs entries by position.
    /// </summary>
    static List<Shown> Look(GameFrameHost game, string movie)
    {
        var seen = new List<Shown>();
        var stack = new Stack<SceneObject>([game.Object($"{M}/{movie}")]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            // Children are pushed before the check below, since an object without an Image can
            // still hold some that have one.
            foreach (var c in o.Children) stack.Push(c);
            if (!o.ActiveInHierarchy || o.GetComponent<Image>() is not { } image) continue;
            var p = o.Transform.LocalPosition;
            // The turn is brought into 0 to 360, so that equal angles compare equal: -30 gives -30
            // + 360 = 330, and 390 gives 30.
            seen.Add(new(o.Name, image.Picture, p.X, p.Y, o.Transform.LocalScale.X, ((o.Transform.LocalEulerAngles.Z % 360) + 360) % 360, image.Color.A));
        }
        return seen;
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter list and would pass over an
    /// extra picture.
    /// </summary>
    static bool Alike(List<Shown> a, List<Shown> b) => a.Count == b.Count && a.Zip(b).All(p => p.First.Near(p.Second));

    /// <summary>
    /// Steps at most 900 frames for the result window; if it never comes, Tap fails the test
    /// because its target is not shown.
    /// </summary>
    static void RetryWhenShown(GameFrameHost game)
    {
        for (int i = 0; i < 900 && !game.Shown(Window); i++) game.Host.Step();
        game.Host.Run(0.6f);
        game.Tap(Window + "/Window/Retry_Btn");
        game.Host.Run(2.1f);
    }

    [Theory]
    [InlineData(BadEnd.EXPLOSION, "BadEnd_Explosion", 6.0f)]
    [InlineData(BadEnd.EXPLOSION_SENSOR, "BadEnd_Sensor", 7.5f)]
    [InlineData(BadEnd.POISON_GAS, "BadEnd_Poison_Candy", 1.5f)]
    [InlineData(BadEnd.POISON_CANDY, "BadEnd_Poison_Candy", 1.5f)]
    [InlineData(BadEnd.ELECTROSHOCK, "BadEnd_Electroshock", 2.4f)]
    [InlineData(BadEnd.FALL, "BadEnd_Fall", 3.7f)]
    [InlineData(BadEnd.SUFFOCATION, "BadEnd_Suffocation", 5.5f)]
    [InlineData(BadEnd.CRASH, "BadEnd_Crash", 1.5f)]
    [InlineData(BadEnd.PRESSURE, "BadEnd_Pressure", 1.5f)]
    [InlineData(BadEnd.PREDATION, "BadEnd_Predation", 3.0f)]
    public void A_second_play_shows_the_same_frames_as_the_first(BadEnd cause, string movie, float length)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        // The cues of two plays may fall a frame apart, so each moment of the second is matched within a frame.
        var plays = new List<List<List<Shown>>>();
        for (int play = 0; play < 2; play++)
        {
            var frames = new List<List<Shown>>();
            GameFrameHost.BadEnds.Start_BadEnd(cause);
            float now = 0;
            // Leaves out moments at or past the movie's end: a length of 1.5 keeps those below
            // 1.45, so 0.27 to 1.37. Moments ascends, so what stays is a prefix and index i below
            // still names the right moment.
            foreach (float t in Moments.Where(t => t < length - 0.05f))
            {
                // Run takes a duration, not a point in time, so only the gap is run: 0.27 s first,
                // then 0.31 s to reach 0.58.
                game.Host.Run(t - now);
                now = t;
                frames.Add(Look(game, movie));
            }
            plays.Add(frames);
            RetryWhenShown(game);
        }
        for (int i = 0; i < plays[0].Count; i++)
            Assert.True(Alike(plays[0][i], plays[1][i]), $"at {Moments[i]} s the first play showed\n{string.Join("\n", plays[0][i])}\nand the second\n{string.Join("\n", plays[1][i])}");
        // Two empty samplings would also be alike, so this makes sure the movie showed something.
        Assert.Contains(plays[0], f => f.Any(p => p.Picture.StartsWith("Images/BadEnd/", StringComparison.Ordinal))); // pictures of its own
    }

    [Fact]
    public void A_blast_burns_over_the_place_it_goes_off_in_and_the_next_one_over_its_own()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        foreach (var (view, place) in new[] { ("Dial_Box", "dial_box"), ("Face_Statue", "bomb"), ("Washroom_Door_Switch", "washroom_switch") })
        {
            GameFrameHost.Views.MoveView(view, false);
            game.Host.Run(1f);
            // The pictures depend on the place, so the move must have happened before the blast
            // starts.
            Assert.Equal(view, GameFrameHost.Views.GetCurrentViewID());
            GameFrameHost.BadEnds.Start_BadEnd(BadEnd.EXPLOSION);
            game.Host.Run(0.5f);
            // The bomb's flash has no suffix, while the others carry the place, as in
            // flash_dial_box.
            string flash = place == "bomb" ? "Images/BadEnd/Explosion/flash" : $"Images/BadEnd/Explosion/flash_{place}";
            Assert.Equal(flash, game.Component<Image>($"{M}/BadEnd_Explosion/Flash").Picture);
            for (int k = 1; k <= 4; k++)
            {
                Assert.True(game.Shown($"{M}/BadEnd_Explosion/Piece_{k}"));
                Assert.Equal($"Images/BadEnd/Explosion/{place}_piece_{k}", game.Component<Image>($"{M}/BadEnd_Explosion/Piece_{k}").Picture);
            }
            RetryWhenShown(game);
        }
    }

    [Theory]
    [InlineData(BadEnd.POISON_GAS, true)]
    [InlineData(BadEnd.POISON_CANDY, false)]
    public void Only_the_gas_rolls_up_out_of_the_tank(BadEnd cause, bool cloud)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.BadEnds.Start_BadEnd(cause);
        game.Host.Run(0.5f);
        Assert.Equal(cloud, game.Shown($"{M}/BadEnd_Poison_Candy/Black/Gas"));
        // Both causes play the same movie object; the smog shows that it is running, so a hidden
        // Gas is not just a movie that never started.
        Assert.True(game.Shown($"{M}/BadEnd_Poison_Candy/Black/Smog_Top"));
    }
}
