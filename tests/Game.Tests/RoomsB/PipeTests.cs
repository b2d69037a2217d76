/*
 * Checks the pipe view's two bolts and four drips. Pipe fetches the view's EV_Pipe component and
 * Dripping asks it for a drop's running sequence. Drops 0 and 1 belong to the left side and drops
 * 2 and 3 to the right, and fixing one side must leave the other dripping. The tests also leave
 * the view, because the drips start on entry and stop on exit.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The pipe room: the bolt brings up two bolts, each tightened with the wrench stops its side's drips.</summary>
public class PipeTests
{
    static EV_Pipe Pipe(RoomsGame game) => game.View("Pipe").GetComponent<EV_Pipe>()!;

    /// <summary>
    /// A drop counts as dripping only if its sequence exists, has started and isn't destroyed. A
    /// null sequence fails the pattern and gives false.
    /// </summary>
    static bool Dripping(RoomsGame game, int drop) => Pipe(game).DropSeq(drop) is { isStarted: true, IsDestroyed: false };

    [Fact]
    public void The_bolt_brings_up_two_bolts_and_each_tightened_side_stops_dripping()
    {
        using var game = RoomsBGame.At("Pipe", flags: ["Open_Heavy_Door"], items: ["Bolt", "Wrench"]);
        game.Host.Run(1f);
        for (int i = 0; i < 4; i++) Assert.True(Dripping(game, i), $"drop {i}");
        Assert.False(game.InView("Pipe", "Bolt_L_Scaler/Bolt_L").ActiveSelf);

        game.UseOn("Bolt", "Pipe_Hole");
        Assert.True(game.Flag("Set_Bolt"));
        Assert.False(RoomsGame.Items.HasItem("Bolt"));
        Assert.True(game.Played("Set_Metal_3"));
        Assert.True(game.InView("Pipe", "Bolt_L_Scaler/Bolt_L").ActiveSelf);
        Assert.True(game.InView("Pipe", "Bolt_R_Scaler/Bolt_R").ActiveSelf);
        // Scale 0.6 is a loose bolt and 1 a tightened one. The bolt grows between the two while
        // the wrench turns it.
        Assert.Equal(new Vector3(0.6f, 0.6f, 1), game.InView("Pipe", "Bolt_L_Scaler").LocalScale);

        game.UseOn("Wrench", "Bolt_L_Scaler/Bolt_L");
        Assert.True(game.Flag("Fix_Pipe_L"));
        Assert.True(game.Played("Crank_Short"));
        game.Host.Run(1.6f);
        Assert.Equal(1f, game.InView("Pipe", "Bolt_L_Scaler").LocalScale.X, 2);
        Assert.Equal("Images/Views/Pipe/bolt_1", game.InView("Pipe", "Bolt_L_Scaler/Bolt_L").GetComponent<Engine.Image>()!.Picture);
        Assert.False(Dripping(game, 0));
        Assert.False(Dripping(game, 1));
        Assert.False(game.InView("Pipe", "Drop_L1").ActiveSelf);
        Assert.True(Dripping(game, 2));
        Assert.True(Dripping(game, 3));

        // A tightened bolt ignores further taps, so the crank sound must not be counted again.
        int cranks = game.PlayedCount("Crank_Short");
        game.Tap("Bolt_L_Scaler/Bolt_L");
        Assert.Equal(cranks, game.PlayedCount("Crank_Short"));

        // On re-entry the state comes from the flags: the left bolt stands at full size without an
        // animation, the right one is still loose, and only the right side drips.
        game.Back();
        game.Tap("Heavy_Door_Opened/VIEW_Pipe");
        game.Host.Run(1f);
        Assert.False(Dripping(game, 0));
        Assert.True(Dripping(game, 2));
        Assert.Equal(Vector3.One, game.InView("Pipe", "Bolt_L_Scaler").LocalScale);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1), game.InView("Pipe", "Bolt_R_Scaler").LocalScale);
    }

    [Fact]
    public void Leaving_puts_every_drop_back_and_stops_the_loops()
    {
        using var game = RoomsBGame.At("Pipe", flags: ["Open_Heavy_Door"]);
        // The resting place is read before any time runs, since after 0.4 seconds the drop has
        // moved from it.
        var rest = game.InView("Pipe", "Drop_L1").LocalPosition;
        game.Host.Run(0.4f); // a drop is on its way down
        game.Back();
        // Leaving clears the sequences to null, not just pauses them, and the half-fallen drop
        // goes back to its place hidden.
        for (int i = 0; i < 4; i++) Assert.Null(Pipe(game).DropSeq(i));
        Assert.Equal(rest, game.InView("Pipe", "Drop_L1").LocalPosition);
        Assert.False(game.InView("Pipe", "Drop_L1").ActiveSelf);
    }

    [Fact]
    public void The_wrench_before_the_bolt_and_another_item_on_the_hole_do_nothing()
    {
        using var game = RoomsBGame.At("Pipe", flags: ["Open_Heavy_Door"], items: ["Wrench"]);
        game.UseOn("Wrench", "Pipe_Hole");
        Assert.False(game.Flag("Set_Bolt"));
        Assert.True(game.InView("Pipe", "Pipe_Hole").ActiveSelf);
    }
}
