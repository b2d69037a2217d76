using MyEscGameKit;

namespace EscapeKit.Tests;

/// <summary>A close-up content that counts its exits and syncs and can refuse to close.</summary>
public sealed class FixtureDetail : EG_ItemDetail
{
    public bool refuseExit;
    public int exits;
    public int syncs;

    public override bool Exit_ItemDetail()
    {
        exits++;
        return !refuseExit;
    }

    public override void Sync()
    {
        base.Sync();
        syncs++;
    }
}
