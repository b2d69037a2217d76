using MyEscGameKit;

namespace EscapeKit.Tests;

/// <summary>A room script that records what it saw at each entry and can refuse to be left.</summary>
public sealed class FixtureView : EG_View
{
    public bool refuseExit;
    public int exitAsked;
    public List<string> Seen { get; } = new();

    public override bool RoomExit()
    {
        exitAsked++;
        return !refuseExit;
    }

    public override void Sync()
    {
        var main = EG_Main.Get;
        var card = main.SceneObject.Find("EG_HintPanel/Card_Root/EHC_A");
        Seen.Add($"prev={vMng.GetPreviousViewID()} cur={vMng.GetCurrentViewID()} flags={fMng.done_init} " +
            $"items={iMng.itemIconPanel != null} hintsHidden={card is { ActiveSelf: false }} onViewSync={vMng.onViewSync}");
    }
}
