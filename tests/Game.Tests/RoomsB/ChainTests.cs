/*
 * Checks the two outcomes of pulling the washroom chain, which depend on the flag Set_Ring. Both
 * tests start in the chain view through RoomsBGame.At, tap once and let time run, comparing the
 * chain with the Rest and Pulled positions of EV_Washroom_Door_Chain.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The washroom chain springs back unless the jewel ring sits in the wall-hole socket.</summary>
public class ChainTests
{
    [Fact]
    public void Without_the_ring_the_chain_springs_back()
    {
        using var game = RoomsBGame.At("Washroom_Door_Chain");
        var chain = game.InView("Washroom_Door_Chain", "Washroom_Chain");
        Assert.Equal(EV_Washroom_Door_Chain.Rest, chain.LocalPosition);
        game.Tap("Washroom_Chain");
        Assert.True(game.Played("Chain_Pull"));
        // At 0.19 seconds the chain is near its lowest point, so Y is compared to the whole unit
        // only. By 0.59 seconds it must be exactly at rest.
        game.Host.Run(0.19f);
        Assert.Equal(EV_Washroom_Door_Chain.Pulled.Y, chain.Transform.Position.Y, 0);
        game.Host.Run(0.4f);
        Assert.Equal(EV_Washroom_Door_Chain.Rest, chain.Transform.Position);
        Assert.False(game.Flag("Pull_Chain"));
        Assert.False(game.Played("Mecha_Metal_Crash"));
    }

    [Fact]
    public void With_the_ring_the_chain_stays_down_and_bursts_the_cabinet()
    {
        using var game = RoomsBGame.At("Washroom_Door_Chain", flags: ["Set_Ring", "Washroom_Switch_Inputs"]);
        var chain = game.InView("Washroom_Door_Chain", "Washroom_Chain");
        game.Tap("Washroom_Chain");
        Assert.True(game.Flag("Pull_Chain"));
        game.Host.Run(0.6f);
        Assert.True(game.Played("Mecha_Metal_Crash"));
        Assert.Equal(EV_Washroom_Door_Chain.Pulled, chain.Transform.Position);

        // Once pulled, the chain ignores further taps, which shows in the unchanged sound count.
        int pulls = game.PlayedCount("Chain_Pull");
        game.Tap("Washroom_Chain");
        Assert.Equal(pulls, game.PlayedCount("Chain_Pull"));

        // Re-entering checks that the chain is placed from the saved flag, not left over from the
        // animation.
        game.Back();
        game.Tap("Washroom_Door_Open/VIEW_Washroom_Door_Chain");
        Assert.Equal(EV_Washroom_Door_Chain.Pulled, chain.LocalPosition);
        game.Back();
        game.Tap("Washroom_Door_Open/VIEW_Washplace");
        Assert.False(game.InView("Washplace", "Mirror_Cabinet_Closed").ActiveSelf);
        game.Tap("Mirror_Cabinet_Open/ITEM_Ball");
        Assert.True(RoomsGame.Items.HasItem("Ball"));
    }
}
