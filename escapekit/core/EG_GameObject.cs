using Engine;

namespace MyEscGameKit;

/// <summary>
/// Base of the kit's scene components and of many game components: short access to the managers, asked of the kit
/// root at every use so that nothing outlives its game scene.
/// </summary>
public abstract class EG_GameObject : Component
{
    protected static EG_FlagManager fMng => EG_Main.fMng;
    protected static EG_ViewManager vMng => EG_Main.vMng;
    protected static EG_ItemManager iMng => EG_Main.iMng;
    protected static EG_HintManager hMng => EG_Main.hMng;

    /// <summary>Derived classes extend this and call it first.</summary>
    public override void OnCreate() { }
}
