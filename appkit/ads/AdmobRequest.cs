using Engine;

namespace MyGameKit;

/// <summary>Builds advert requests; the stored consent is read anew for every request.</summary>
public sealed class AdmobRequest
{
    const string ConsentKey = "GDPR_Consent_Status";

    public static AdRequest GetRequest()
    {
        var request = new AdRequest();
        if (KeyValueStore.GetString(ConsentKey) == "NON_PERSONALIZED") request.AddExtra("npa", "1");
        return request;
    }
}
