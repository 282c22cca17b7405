namespace Velmora.Game;

/// <summary>What differs from one deployment to the next. Each value is the host's setting of the name given here.</summary>
public static class GameSettings
{
    /// <summary>The server root, without a trailing slash.</summary>
    public static string ServerUrl =>
        App.Setting("Server")?.TrimEnd('/') ?? throw new InvalidOperationException("The host has named no server.");

    public static string ChatUrl => App.Setting("ChatUrl") ?? ServerUrl + "/Tallow";
    /// <summary>The root of the host that serves the asset bundles.</summary>
    public static string AssetUrl => App.Setting("AssetUrl")?.TrimEnd('/') ?? ServerUrl;

    public static string NoticeUrl => App.Setting("NoticeUrl") ?? "";
    public static string SupportAddress => App.Setting("SupportAddress") ?? "support@velmora.example";

    // The names in the credits.
    public static string Developer => App.Setting("Developer") ?? "the Velmora Online contributors";
    public static string Publisher => App.Setting("Publisher") ?? "everyone who plays and tests it";

    /// <summary>Where a newer version of the game is to be had.</summary>
    public static string? StoreUrl => App.Setting("StoreUrl");

    /// <summary>The deployment's own terms; without them the title offers no link.</summary>
    public static string? GetTermsUrl(bool bJapanese) => GetPage("TermsUrl", bJapanese);

    public static string? GetCommunityUrl(bool bJapanese) => GetPage("CommunityUrl", bJapanese);

    /// <summary>Connects clock, cipher and texts to the layers below the game. The boot scene calls it first of all.</summary>
    public static void Apply()
    {
        RecordClock.Device = Clock.Provider;
        RecordClock.GameClock = GlobalVariable.GetNowTime;
        Label.Translate = strKey => MessageManager.GetText(strKey);
        PaymentInfo.DefaultRefundInfoUrl = App.Setting("RefundInfoUrl") ?? "";
        Encryption.Settings = CipherSettings.OrDefault(App.Setting("CipherKey"), App.Setting("CipherVector"));
        Letterbox.Bars = WindowBars.Paint;

        // The title logs in again and leads back into the game from wherever it stood.
        Scene.Fallback = SceneName.Title;
    }

    /// <summary>The address of one of the deployment's web pages, or null if it has none.</summary>
    public static string? GetPage(string strName, bool bJapanese) =>
        (bJapanese ? App.Setting(strName + "Japanese") : null) ?? App.Setting(strName);
}
