using Engine;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The second memo's close-up: the six hand symbols of the statue code, in order.</summary>
public class EID_Memo_2 : EG_ItemDetail
{
    public string[] symbol_images = [];
    public SceneObject[] symbols = [];

    public override void Sync()
    {
        base.Sync();
        for (int i = 0; i < symbols.Length; i++)
            Symbol_Pictures.Set(symbols[i], symbol_images, fMng.GetFlag<int>("Hand_Statue_Switch_Answer_" + (i + 1)));
    }
}
