using Engine;

namespace MyGameKit;

/// <summary>Shows the "jp" child on a Japanese device and the "en" child everywhere else.</summary>
public sealed class MyLocalizer : Component
{
    SceneObject? obj_jp;
    SceneObject? obj_en;

    public override void OnCreate()
    {
        obj_jp = SceneObject.FindChild("jp");
        obj_en = SceneObject.FindChild("en");
        obj_jp?.SetActive(false);
        obj_en?.SetActive(false);
        var wanted = Device.IsJapanese ? obj_jp : obj_en;
        if (wanted == null)
        {
            // An authoring slip: say so, and show the variant that exists rather than nothing.
            Log.Error($"MyLocalizer {SceneObject.Path}: the child \"{(Device.IsJapanese ? "jp" : "en")}\" is missing");
            wanted = obj_jp ?? obj_en;
        }
        wanted?.SetActive(true);
    }
}
