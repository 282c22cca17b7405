namespace Velmora.Game;

/// <summary>A tab that opens a page in the browser whenever it is chosen, if the deployment has that page.</summary>
public abstract class WebPageMenuBase(Msg eTitle, string strSetting) : OptionMenuBase
{
    protected override Msg? Title => eTitle;

    public override void _Init(MapEditorProc pMapEditor)
    {
        var strUrl = GameSettings.GetPage(strSetting, IsJapanese);
        Node.Child("Opened").Active = strUrl != null;
        if (strUrl != null)
            GlobalVariable.ShowBrowser(strUrl);
    }
}

/// <summary>The story tab.</summary>
public sealed class TutorialMenuManager() : WebPageMenuBase(Msg.GAME_STORY, "StoryUrl");

/// <summary>The website tab.</summary>
public sealed class OfficialSiteMenuManager() : WebPageMenuBase(Msg.OPT_OFFICIAL_SITE_TITLE, "SiteUrl");

/// <summary>The community tab.</summary>
public sealed class OfficialCommunityMenuManager() : WebPageMenuBase(Msg.OPT_OFFICIAL_COMMUNITY_TITLE, "CommunityUrl");

/// <summary>The tab of the shop's terms.</summary>
public sealed class SpecificTradeMenuManager() : WebPageMenuBase(Msg.OPT_SPECIFIC_TRADE_TITLE, "ShopTermsUrl");

/// <summary>The tab of the crystals' terms.</summary>
public sealed class FundMenuManager() : WebPageMenuBase(Msg.OPT_FUND_TITLE, "CrystalTermsUrl");
