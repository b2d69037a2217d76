using Engine;

namespace MyGameKit;

/// <summary>What the three advert kinds share: their unit identifier and their requests.</summary>
public abstract class BaseAdmobEntity
{
    public string unitID = "";

    /// <summary>This build is for Android: the Android unit identifier is the one used.</summary>
    public void Init(string iOSUnitID, string androidUnitID) => unitID = androidUnitID ?? "";

    public AdRequest GetRequest() => AdmobRequest.GetRequest();
}
