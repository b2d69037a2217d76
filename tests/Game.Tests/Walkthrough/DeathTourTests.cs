using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The walkthrough again, with every fatal move of the building made on the way where it first becomes possible:
/// each death is counted once, the retry puts the player in a safe view with the restore flag cleared, and the game
/// goes on from there to the ending.
/// </summary>
public class DeathTourTests
{
    [Fact]
    public void Every_cause_of_death_is_met_retried_and_played_past_on_the_way_to_the_ending()
    {
        using var p = new Player("en");
        PlayDeathTour(p);
    }

    /// <summary>The tour from the title to the ending's result, checked at the end.</summary>
    internal static void PlayDeathTour(Player p)
    {
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();

        p.EnterBuilding();
        p.PressFaceSwitchWithoutCode();
        p.TakeSteelPlate();
        p.TakeSwitchS();
        p.FitSwitchS();
        p.StepIntoWallHoleWithoutPlate();
        p.LayPlateOverHole();
        p.TakeGloveAndPullChainAside();
        p.ReadMemo();
        p.WalkFromBombToDialBox();
        p.OpenDialBoxWithWrongSymbols();
        p.OpenDialBox();
        p.FitSwitchP();
        p.WalkFromStatueToPlug();
        p.TouchFloorPlugBareHanded();
        p.TakeKeyGripAndPlugIn();
        p.PullPluggedInPlugBareHanded();
        p.CombineKey();
        p.OpenWallRack();
        p.TurnGasHandleWithFanOff();
        p.PlugInAgainAndReturnToTank();
        p.ReleaseGas();
        p.TakeCandy();
        p.EatCandy();
        p.MeltCandy();
        p.UnscrewDrawerSide();
        p.TakeJewel();
        p.WalkFromDrawerToSensorGate();
        p.WalkThroughLiveSensor();
        p.SwitchOffSensor();
        p.TakeFalk();
        p.PryFanShield();
        p.WalkFromFanToWashroomDoor();
        p.EnterWrongWashroomCode();
        p.UnlockWashroom();
        p.SetRingInSocket();
        p.PullWashroomChain();
        p.TakeBallAndBottle();
        p.WalkFromWashplaceToCeilingHole();
        p.StayUnderFallingWrench();
        p.ThrowBallIntoCeilingHole();
        p.StepBackFromFallingWrench();
        p.WalkFromCorridorToHeavyDoor();
        p.BreakBottomClaspLast();
        p.OpenHeavyDoor();
        p.OpenValveWithPipesLeaking();
        p.WalkFromWashplaceToPipe();
        p.FixPipes();
        p.WalkFromPipeToWashplace();
        p.GetDrawerKey();
        p.OpenLowerDrawer();
        p.TakeNeedle();
        p.SetNeedleAndDropPencil();
        p.DrawPage();
        p.EnterStatueCode();
        p.TakeKnife();
        p.SplitBall();
        p.UnlockBomb();
        p.LetBombGoOffOutsideShelter();
        p.OpenBomb();
        p.PullPlugBareHandedDuringCountdown();
        Assert.Equal(14, p.Deaths);

        p.OpenBomb();
        p.PressSafetyAndShelter();
        p.WaitOutTheBlast();
        p.WalkOut();
        Assert.Empty(Player.Errors());
        Assert.Equal("14", p.Host.Object("Result/Count").GetComponent<TextLabel>()!.Text);
        Assert.Equal("Not Bad.", p.Host.Object("Result/Rating").GetComponent<TextLabel>()!.Text);
    }
}
