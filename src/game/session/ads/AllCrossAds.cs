namespace Durnax.Game.Session;

/// <summary>The other apps that the server lists for their installing to pay gems.</summary>
public sealed class AllCrossAds
{
    public List<CrossAdsInfo> crossAdsInfoLst = [];

    public static AllCrossAds Of(CrossAdList list) =>
        new() { crossAdsInfoLst = [.. list.Apps.Select(CrossAdsInfo.Of)] };

    public sealed class CrossAdsInfo
    {
        public string id = "";
        public string name = "";
        public string URLStore = "";
        public string URLImage = "";

        /// <summary>What the server says in place of a package manager.</summary>
        public bool installed;

        /// <summary>The icon, once found.</summary>
        public Picture? icon;

        public static CrossAdsInfo Of(CrossAdApp app) =>
            new() { id = app.Id, name = app.Name, URLStore = app.Store, URLImage = app.Icon, installed = app.Installed };
    }
}
