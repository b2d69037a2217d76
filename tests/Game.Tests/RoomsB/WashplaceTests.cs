/*
 * Checks the washplace from fitting the valve handle to running the water. Opening the valve has
 * two outcomes: with Fix_Pipe_L and Fix_Pipe_R both set the water simply runs, otherwise the
 * flooding movie plays and ends in death. Tests seed these flags through RoomsBGame.At before the
 * view is entered. Timed checks add up, because each Run continues from where the one before it
 * stopped.
 */
using TALVIR_2.Tests.Rooms;
using MyGameKit;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The faucet's valve handle, the running water, the bottle, and the flooding while a pipe still leaks.</summary>
public class WashplaceTests
{
    /// <summary>
    /// The state for harmless water: handle fitted and both pipes tightened. Dropping either pipe
    /// flag turns the same tap into the flooding.
    /// </summary>
    static readonly string[] Fixed = ["Set_Valve", "Fix_Pipe_L", "Fix_Pipe_R", "Washroom_Switch_Inputs"];

    [Fact]
    public void The_valve_handle_fits_the_faucet_and_the_player_steps_back_to_the_basin()
    {
        using var game = RoomsBGame.At("Washplace", items: ["Valve"]);
        Assert.False(game.InView("Washplace", "Valve_Group").ActiveSelf);
        game.Tap("VIEW_Faucet");
        game.UseOn("Valve", "Valve_Hole");
        Assert.True(game.Flag("Set_Valve"));
        Assert.False(RoomsGame.Items.HasItem("Valve"));
        Assert.True(game.InView("Faucet", "Valve_Fitted").ActiveSelf);
        // No Back is called here. The view returns to the basin by itself within 0.8 seconds of
        // fitting the handle.
        game.Host.Run(0.8f);
        Assert.Equal("Washplace", game.ViewID);
        Assert.False(game.InView("Washplace", "VIEW_Faucet").ActiveSelf);
        Assert.True(game.InView("Washplace", "Valve_Group/Valve_Closed").ActiveSelf);
        Assert.False(game.InView("Washplace", "Valve_Group/Valve_Open").ActiveSelf);
    }

    [Fact]
    public void With_both_pipes_fixed_the_water_only_runs_and_stops()
    {
        using var game = RoomsBGame.At("Washplace", flags: Fixed);
        game.Tap("Valve_Group/Valve_Closed");
        Assert.True(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        Assert.True(game.Played("Faucet_Rotate"));
        var stream = game.InView("Washplace", "Valve_Group/Valve_Open/Water_Stream").GetComponent<Engine.Image>()!;
        // Two samples 0.1 seconds apart must show different pictures, which proves that the stream
        // is animated.
        game.Host.Run(0.12f);
        string first = stream.Picture;
        game.Host.Run(0.1f);
        Assert.NotEqual(first, stream.Picture);
        // Ten more seconds outlast the 9.8 by which a flooding has killed, so a result window
        // would be visible by now. The check passes when the window is null or hidden.
        game.Host.Run(10f);
        Assert.Null(GameScene.Get.beMng.result_window is { ActiveInHierarchy: true } ? "dead" : null);

        game.Tap("Valve_Group/Valve_Open");
        game.Host.Step();
        Assert.False(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        // The water is started again to check the second way of stopping it: leaving the view must
        // end both the sound and the water sequence.
        game.Tap("Valve_Group/Valve_Closed");
        game.Back();
        game.Host.Step();
        Assert.False(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        Assert.Null(game.View("Washplace").GetComponent<EV_Washplace>()!.WaterSeq);
    }

    [Fact]
    public void The_bottle_is_filled_at_the_stream_once_and_emptied_into_the_basin_after()
    {
        using var game = RoomsBGame.At("Washplace", flags: Fixed, items: ["Bottle"]);
        game.Tap("Valve_Group/Valve_Closed");
        // An empty bottle on the basin does nothing. Flow_Water needs Pour_Water to come first.
        game.UseOn("Bottle", "Washbasin");
        Assert.False(game.Flag("Flow_Water")); // nothing to empty yet

        game.UseOn("Bottle", "Valve_Group/Valve_Open/Water_Stream");
        Assert.True(game.Flag("Pour_Water"));
        Assert.True(game.Played("Water_Pour"));
        Assert.Equal("EID_Bottle", RoomsGame.Items.GetCurrentDetail()?.Name);
        game.CloseDetail();
        // A full bottle held under the stream isn't filled again, so the pour count stays the
        // same.
        int pours = game.PlayedCount("Water_Pour");
        game.UseOn("Bottle", "Valve_Group/Valve_Open/Water_Stream");
        Assert.Equal(pours, game.PlayedCount("Water_Pour"));

        game.UseOn("Bottle", "Washbasin");
        Assert.True(game.Flag("Flow_Water"));
        Assert.True(game.Played("Water_Flow"));
        Assert.Equal("EID_Bottle", RoomsGame.Items.GetCurrentDetail()?.Name);
    }

    /// <summary>
    /// The empty string means that neither pipe is fixed. One fixed pipe isn't enough to prevent
    /// the flooding.
    /// </summary>
    [Theory]
    [InlineData("Fix_Pipe_L")]
    [InlineData("Fix_Pipe_R")]
    [InlineData("")]
    public void A_leaking_pipe_floods_the_room_and_the_retry_finds_the_basin_quiet(string fixedPipe)
    {
        var flags = new List<string> { "Set_Valve", "Washroom_Switch_Inputs" };
        if (fixedPipe.Length > 0) flags.Add(fixedPipe);
        using var game = RoomsBGame.At("Washplace", flags: [.. flags]);
        game.Tap("Valve_Group/Valve_Closed");
        var movie = game.InView("Washplace", "Movie_Submarsion");
        Assert.True(movie.ActiveSelf);
        Assert.False(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        // At 2.6 seconds the faucet is still heard while the glass break and the submersion sound
        // have begun. By 2.8 the faucet is silent and the first flood picture is up, with the
        // second still transparent.
        game.Host.Run(2.6f);
        Assert.True(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        Assert.True(game.Played("Break_Glass_2"));
        Assert.True(MySound.IsPlaying(Movie_Submarsion.SubmersionAudioID));
        game.Host.Run(0.2f);
        Assert.False(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        Assert.True(game.InView("Washplace", "Movie_Submarsion/Flood_1").ActiveSelf);
        Assert.False(game.InView("Washplace", "Movie_Submarsion/Flood_2").GetComponent<Engine.Image>()!.Color.A > 0.01f);
        game.Host.Run(7f); // 9.8 s
        Assert.Equal(BadEnd.SUFFOCATION, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        // This brings the total to 15.3 seconds, leaving time after the death for the retry to
        // become available.
        game.Host.Run(5.5f);
        game.Retry();
        Assert.Equal("Washplace", game.ViewID);
        Assert.False(movie.ActiveSelf);
        Assert.False(MySound.IsPlaying(EV_Washplace.FaucetAudioID));
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        Assert.True(game.InView("Washplace", "Valve_Group/Valve_Closed").ActiveSelf);
        // Flood_1 must be inactive again on the second run, which shows that the retry rewound the
        // movie and didn't only hide it.
        game.Tap("Valve_Group/Valve_Closed"); // the flooding plays again from the start
        Assert.True(movie.ActiveSelf);
        Assert.False(game.InView("Washplace", "Movie_Submarsion/Flood_1").ActiveSelf);
    }
}
