/*
 * Plays the sensor gate from arriving at it to walking on behind it. Each test builds its own
 * RoomsGame, moves with Goto, Tap and Back, and reads the outcome from flags, the current ViewID,
 * the active state of scene objects and the number of running loops. Where something needs time,
 * such as the unlock movie or the blinking, the test moves the clock itself with Host.Run or
 * Host.Step, so the order of runs and checks is part of what is tested.
 */
using Engine;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>The sensor gate: the death while it is armed, the jewel that switches it off, the blinking lights.</summary>
public class SensorTests
{
    [Fact]
    public void Walking_into_the_armed_corridor_kills_and_the_retry_stands_at_the_gate()
    {
        using var game = new RoomsGame();
        game.Goto("Sensor_Gate");
        game.Tap("VIEW_Corridor");
        Assert.True(game.Flag("On_Badend_Sensor"));
        Assert.Equal(BadEnd.EXPLOSION_SENSOR, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        game.WaitForResult();
        game.Retry();
        Assert.Equal("Sensor_Gate", game.ViewID);
        Assert.False(game.Flag("On_Badend_Sensor"));
        Assert.Equal(1, game.RunningLoops()); // the gate light blinks again, once
    }

    [Fact]
    public void The_jewel_switches_the_sensor_off_through_its_scene_and_the_corridor_is_safe()
    {
        using var game = new RoomsGame();
        RoomsGame.Items.ObtainItem("Jewel", true);
        game.Goto("Sensor_Gate");
        game.Tap("VIEW_Sensor_Switcher");
        Assert.Equal("Sensor_Switcher", game.ViewID);

        game.Tap("Jewel_Hole"); // nothing selected: nothing happens
        Assert.False(game.Flag("Set_Jewel"));
        game.Select("Jewel");
        game.Tap("Jewel_Hole");
        Assert.True(game.Flag("Set_Jewel"));
        Assert.False(RoomsGame.Items.HasItem("Jewel"));
        Assert.True(game.Played("Set_Metal_3"));
        Assert.True(game.InView("Sensor_Switcher", "Jewel_Hole_Set").ActiveSelf);
        var movie = game.InView("Sensor_Switcher", "Movie_Unlock_Sensor");
        Assert.True(movie.ActiveSelf);
        // The panel is hidden while the movie plays; the check after the movie expects it back.
        Assert.False(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        var gatePicture = game.InView("Sensor_Switcher", "Movie_Unlock_Sensor/Unlock_Gate_Picture");
        Assert.False(gatePicture.ActiveSelf);

        // The checks follow the movie's clock. At 2 s the gate picture is up with its light on, at
        // 3.1 s the light is out but the view is still the switcher, and at 3.9 s the game has
        // gone to the gate without a tap.
        game.Host.Run(2f);
        Assert.True(gatePicture.ActiveSelf);
        var light = game.InView("Sensor_Switcher", "Movie_Unlock_Sensor/Unlock_Gate_Picture/Unlock_Gate_Sensor");
        Assert.True(light.ActiveSelf);
        game.Host.Run(1.1f);
        Assert.False(light.ActiveSelf); // the light has gone out
        Assert.Equal("Sensor_Switcher", game.ViewID);
        game.Host.Run(0.8f);
        Assert.Equal("Sensor_Gate", game.ViewID);
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        Assert.False(game.InView("Sensor_Gate", "Gate_Sensor").ActiveSelf);
        Assert.True(game.InView("Sensor_Gate", "Gate_Sensor_Off").ActiveSelf);

        game.Tap("VIEW_Corridor");
        Assert.Equal("Corridor", game.ViewID);
        Assert.False(game.Flag("On_Badend_Sensor"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        game.Tap("ITEM_Falk");
        Assert.True(RoomsGame.Items.HasItem("Falk"));

        // The switcher keeps the jewel and hides its movie on the next visit.
        game.Back();
        game.Tap("VIEW_Sensor_Switcher");
        // The movie object looked up on the first visit is asked again here, so this relies on the
        // view keeping its objects when it is left.
        Assert.False(movie.ActiveSelf);
        Assert.True(game.InView("Sensor_Switcher", "Jewel_Hole_Set").ActiveSelf);
        Assert.False(game.InView("Sensor_Switcher", "Switcher_Sensor_1").ActiveSelf);
    }

    [Fact]
    public void The_gate_is_reached_from_the_right_wall_and_leads_back_there()
    {
        using var game = new RoomsGame();
        game.Goto("Room_Right");
        game.Tap("VIEW_Sensor_Gate");
        Assert.Equal("Sensor_Gate", game.ViewID);
        game.Tap("VIEW_Sensor_Switcher");
        // The second Back must reach the wall although the switcher was the view seen last, so
        // going back cannot simply swap the two latest views.
        game.Back();
        Assert.Equal("Sensor_Gate", game.ViewID);
        game.Back();
        Assert.Equal("Room_Right", game.ViewID);
    }

    [Theory]
    [InlineData("Sensor_Gate", 1)]
    [InlineData("Sensor_Switcher", 2)]
    public void Leaving_and_entering_a_sensor_view_again_leaves_one_blink_per_light(string view, int lights)
    {
        using var game = new RoomsGame();
        // Loops that pile up show only on a repeated entry: if entering started a blink beside an
        // old one, the gate would count 2 instead of 1 in the second round.
        for (int i = 0; i < 3; i++)
        {
            game.Goto(view);
            game.Host.Step();
            Assert.Equal(lights, game.RunningLoops());
            game.Goto("Room_Left");
            game.Host.Step();
            Assert.Equal(0, game.RunningLoops());
        }
    }

    [Fact]
    public void A_blinking_light_flickers_between_full_and_nine_tenths_opacity()
    {
        using var game = new RoomsGame();
        game.Goto("Sensor_Gate");
        var image = game.InView("Sensor_Gate", "Gate_Sensor").GetComponent<Image>()!;
        var seen = new HashSet<float>();
        // The set compares floats exactly, so both 0.9 and 1 must be reached as such within 30
        // frames. Values in between would not fail the test.
        for (int i = 0; i < 30; i++) { game.Host.Step(); seen.Add(image.Color.A); }
        Assert.Contains(0.9f, seen);
        Assert.Contains(1f, seen);
        Assert.True(image.Color.R >= 1f);
    }
}
