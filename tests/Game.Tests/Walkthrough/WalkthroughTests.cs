using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>The whole game from a fresh install to the ending, by taps only, without a death.</summary>
public class WalkthroughTests
{
    /// <summary>Everything up to the bomb key, shared with the other whole-game tests.</summary>
    internal static void PlayToBombKey(Player p)
    {
        PlayToWashplace(p);
        PlayFromWashplaceToBombKey(p);
    }

    /// <summary>From the doorway to the glove taken and the chain pulled aside.</summary>
    internal static void PlayToGlove(Player p)
    {
        p.EnterBuilding();
        p.TakeSteelPlate();
        p.TakeSwitchS();
        p.FitSwitchS();
        p.LayPlateOverHole();
        p.TakeGloveAndPullChainAside();
    }

    /// <summary>The first half: from the doorway to the ball and bottle taken at the washplace.</summary>
    internal static void PlayToWashplace(Player p)
    {
        PlayToGlove(p);
        p.ReadMemo();
        p.WalkFromBombToDialBox();
        p.OpenDialBox();
        p.FitSwitchP();
        p.WalkFromStatueToPlug();
        p.TakeKeyGripAndPlugIn();
        p.CombineKey();
        p.OpenWallRack();
        p.WalkFromRackToGasTank();
        p.FitGasHandle();
        p.ReleaseGas();
        p.TakeCandy();
        p.MeltCandy();
        p.UnscrewDrawerSide();
        p.TakeJewel();
        p.WalkFromDrawerToSensorGate();
        p.SwitchOffSensor();
        p.TakeFalk();
        p.PryFanShield();
        p.WalkFromFanToWashroomDoor();
        p.UnlockWashroom();
        p.SetRingInSocket();
        p.PullWashroomChain();
        p.TakeBallAndBottle();
    }

    /// <summary>The second half: from the washplace to the bomb key split out of the ball.</summary>
    internal static void PlayFromWashplaceToBombKey(Player p)
    {
        p.WalkFromWashplaceToCeilingHole();
        p.ThrowBallIntoCeilingHole();
        p.StepBackFromFallingWrench();
        p.WalkFromCorridorToHeavyDoor();
        p.OpenHeavyDoor();
        p.FixPipes();
        p.TakeValve();
        p.FitValve();
        p.GetDrawerKey();
        p.OpenLowerDrawer();
        p.TakeNeedle();
        p.SetNeedleAndDropPencil();
        p.DrawPage();
        p.EnterStatueCode();
        p.TakeKnife();
        p.SplitBall();
    }

    [Fact]
    public void A_new_game_is_played_from_the_doorway_to_the_ending_by_taps_alone()
    {
        using var p = new Player("en");
        PlayToTheEnd(p);
    }

    /// <summary>The whole game without a death, from the first start to the title after the ending, checked on the way.</summary>
    internal static void PlayToTheEnd(Player p)
    {
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();

        PlayToBombKey(p);
        p.UnlockBomb();
        p.OpenBomb();
        p.PressSafetyAndShelter();
        Assert.True(p.Bomb().count_time < 50f, $"sheltered at {p.Bomb().count_time} s of the countdown");
        p.WaitOutTheBlast();
        p.WalkOut();
        Assert.Empty(Player.Errors());

        Assert.Equal(0, p.Deaths);
        Assert.Equal("0", p.Host.Object("Result/Count").GetComponent<TextLabel>()!.Text);
        Assert.Equal("Excellent!!!", p.Host.Object("Result/Rating").GetComponent<TextLabel>()!.Text);

        p.GoHomeFromEnding();
        Assert.Equal("TitleScene", p.SceneName);
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_2", -1));
    }
}
