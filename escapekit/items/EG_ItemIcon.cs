/*
 * Turns a tap on an inventory icon into a selection or, if the icon is already selected, into a
 * toggle of its close-up. OnCreate cuts the item ID out of the object's name, and the strip finds
 * an owned icon by that ID to switch its highlight. The strip calls Set_Base_Size in its Init,
 * before it spaces icons by base_size.
 */
using Engine;

namespace MyEscGameKit;

/// <summary>An inventory icon "EII_" + item ID: a tap selects it, a tap on the selected icon opens or closes its close-up.</summary>
public class EG_ItemIcon : EG_ViewObject, IPointerClickHandler
{
    public string id = "";
    public SceneObject? select_img;
    public float base_size;

    public override void OnCreate()
    {
        base.OnCreate();
        id = EG_Names.After(Name, EG_Names.IconPrefix);
        if (select_img == null)
        {
            var marker = new SceneObject("Select_Img");
            // Raycast is off so that the marker lying over the icon does not take its taps.
            marker.AddComponent(new Image { Color = new Color(1, 1, 1, 0.2f), Raycast = false });
            marker.Transform.Size = Transform.Size;
            marker.SetParent(SceneObject);
            marker.LocalPosition = System.Numerics.Vector3.Zero;
            select_img = marker;
        }
        select_img.SetActive(false);
    }

    /// <summary>A tap: pressed and released on the icon.</summary>
    public virtual void OnPointerClick() => TouchIcon();

    public virtual void SelectItem() => select_img?.SetActive(true);

    public virtual void DeselectItem() => select_img?.SetActive(false);

    public virtual void Effect_GetItem() { }

    public virtual void Effect_RemoveItem() => SceneObject.SetActive(false);

    /// <summary>
    /// The width is the spacing along the strip: three icons of width 100 in a horizontal strip lie
    /// at -100, 0 and 100.
    /// </summary>
    public void Set_Base_Size() => base_size = Transform.Size.X;

    void TouchIcon()
    {
        var list = EG_Main.iMng.itemIconPanel!;
        if (list.selectedItemID == id) EG_Main.iMng.ToggleItemDetail(id, true, true);
        else
        {
            list.SelectItem(id);
            EG_Main.PlaySE(EG_SE_Name.CLICK);
        }
        list.ArrangeItems(base_size);
    }
}
