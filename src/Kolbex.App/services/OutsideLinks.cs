using Kolbex.Core.Stores;

namespace Kolbex.Services;

/// <summary>
/// Every outside address the viewer opens that is not content data: the shop home page, the privacy policy,
/// the video channel and the social-network page (app id, in-app link, web page). Each is a setting of the
/// settings store under its key below, with a default on the maker's own sites; an empty or missing setting
/// keeps the default. Read when a link is opened, so a changed setting takes effect at once.
/// </summary>
public sealed class OutsideLinks
{
    public const string ShopHomeKey = "Links_ShopHome";
    public const string PrivacyPolicyKey = "Links_PrivacyPolicy";
    public const string VideoChannelKey = "Links_VideoChannel";
    public const string SocialAppIdKey = "Links_SocialAppId";
    public const string SocialAppLinkKey = "Links_SocialAppLink";
    public const string SocialWebPageKey = "Links_SocialWebPage";
    public const string StorePageKey = "Links_StorePage";
    public const string AppStoreIdKey = "Links_AppStoreId";

    /// <summary>Where the sets' printed instructions lie instead of the addresses the content gives (their base); empty keeps those.</summary>
    public const string PrintedInstructionsBaseKey = "Links_PrintedInstructionsBase";

    /// <summary>The maker's web site; the privacy policy lies at its path "privacy-policy".</summary>
    public const string MakerSite = "https://www.kolbex-toys.example/";

    public const string DefaultShopHome = "https://shop.kolbex-toys.example/";
    public const string DefaultPrivacyPolicy = MakerSite + "privacy-policy";
    public const string DefaultVideoChannel = "https://video.kolbex-toys.example/channel/kolbex";
    public const string DefaultSocialAppId = "example.kolbex.social";
    public const string DefaultSocialAppLink = "kolbexsocial://page/kolbex-toys";
    public const string DefaultSocialWebPage = "https://social.kolbex-toys.example/kolbex-toys";
    public const string DefaultStorePage = MakerSite + "apps/instructions";
    public const string DefaultAppStoreId = "com.kolbex.instructions";

    readonly SettingsStore settings;

    public OutsideLinks(SettingsStore settings) => this.settings = settings;

    public string ShopHome => Read(ShopHomeKey, DefaultShopHome);

    /// <summary>The base the printed-instructions addresses are moved to, or null to keep the content's.</summary>
    public string? PrintedInstructionsBase => Read(PrintedInstructionsBaseKey, "") is { Length: > 0 } b ? b : null;
    public string PrivacyPolicy => Read(PrivacyPolicyKey, DefaultPrivacyPolicy);
    public string VideoChannel => Read(VideoChannelKey, DefaultVideoChannel);

    /// <summary>Package id of the social network's app on the phone.</summary>
    public string SocialAppId => Read(SocialAppIdKey, DefaultSocialAppId);

    /// <summary>The link that opens the maker's page inside the social network's app.</summary>
    public string SocialAppLink => Read(SocialAppLinkKey, DefaultSocialAppLink);

    /// <summary>The maker's page on the social network's web site.</summary>
    public string SocialWebPage => Read(SocialWebPageKey, DefaultSocialWebPage);

    /// <summary>The app's page on the maker's site, where desktop users rate it.</summary>
    public string StorePage => Read(StorePageKey, DefaultStorePage);

    /// <summary>The app's id in the phone's app store.</summary>
    public string AppStoreId => Read(AppStoreIdKey, DefaultAppStoreId);

    /// <summary>The phone's app-store link of the app.</summary>
    public string AppStoreLink => "market://details?id=" + AppStoreId;

    string Read(string key, string fallback)
    {
        string value = settings.GetString(key, "");
        return string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
    }
}
