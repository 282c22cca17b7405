using System.Globalization;

namespace Velmora.Game;

// Small helpers for screens: fonts, numbers, vectors and the ways out to the platform.
public static partial class GlobalVariable
{
    /// <summary>Templates that facilities and characters copy.</summary>
    public static Template GetHpBarObject() => Assets.Template("Prefab/UI/HpBar2");
    public static Template GetZocObject() => Assets.Template("Prefab/UI/ZocBlock");
    public static Template GetTypeIconObject() => Assets.Template("Prefab/UI/TypeIcon");

    public static object? ResourceLoad(string strPath) => Assets.Find(strPath);

    public static bool IsPressBackKey() => Input.BackPressed;
    public static string GetAppVersion() => "Ver :" + App.Version;

    /// <summary>The public player id under its caption; the caption alone before the first login.</summary>
    public static string GetPlayerIDLabel(string strBeforeID = "") => MessageManager.GetText(
        Msg.TIL_USER_ID_LABEL, strBeforeID + (int.TryParse(GetServerPID(), out var iPID) ? NumberSpacing(iPID) : ""));

    /// <summary>Opens a web or mail address; the engine refuses any other kind.</summary>
    public static void ShowBrowser(string? strUrl) => App.OpenLink(strUrl ?? "");

    public static PlatformType GetPlatformType(string? strCode) => strCode switch
    {
        "4" => PlatformType.Android,
        "5" => PlatformType.Iphone,
        "6" => PlatformType.Vita,
        _ => PlatformType.None,
    };

    public static void DisplayScaling()
    {
        if (Scene.Find("UI")?.Find<UIRootScale>() is { } pScale)
            (pScale.manualWidth, pScale.manualHeight) = ((int)DisPlaySize.width, (int)DisPlaySize.height);
    }

    public static void ChangeUILabelFont() => ChangeUILabelFont(Scene.Get(AnchorPath));

    /// <summary>Gives the labels below a node the display font of the player's language. Prose keeps its font.</summary>
    public static void ChangeUILabelFont(Node pBase)
    {
        var bChinese = m_pPlayerSystemData.GetLanguage() == LanguageType.TraditionalChinese;
        foreach (var pLabel in pBase.AllInChildren<Label>().Where(pLabel => pLabel.Font != Typeface.Body))
            pLabel.Font = bChinese ? Typeface.Body : Typeface.Title;
    }

    public static void ChangeUIButtonScale()
    {
        foreach (var pButton in Scene.Get(AnchorPath).AllInChildren<Button>())
            (pButton.HoverScale, pButton.PressedScale, pButton.BounceSeconds) = (1.1f, 0.9f, 0.1f);
    }

    /// <summary>A number as text; with <paramref name="bSpacing"/> its thousands are set apart by blanks.</summary>
    public static string NumberSpacing(int iValue, bool bSpacing = true) =>
        iValue.ToString(bSpacing ? "#,0" : "0", CultureInfo.InvariantCulture).Replace(',', ' ');

    /// <summary>Rounds each coordinate, halves to the even neighbour.</summary>
    public static Vector3 RoundVecotr3(Vector3 vValue) => Vector3.Round(vValue, MidpointRounding.ToEven);

    /// <summary>Whether a point lies in the square of that size around the origin, its upper edges excluded.</summary>
    public static bool CheckVector3(Vector3 vOrigin, Vector3 vPoint, float fSize) =>
        CheckVector3(vOrigin.AsVector2(), vPoint.AsVector2(), fSize);

    public static bool CheckVector3(Vector2 vOrigin, Vector2 vPoint, float fSize)
    {
        var vHalf = new Vector2(fSize / 2);
        return Vector2.GreaterThanOrEqualAll(vPoint, vOrigin - vHalf) && Vector2.LessThanAll(vPoint, vOrigin + vHalf);
    }

    public static string MyEscapeURL(string strText) => Uri.EscapeDataString(strText);

    public static string PrepareErrorMessageToSend() => _CreateSupportLink($"Error Message:{Error_BoxMSG}\n");
    public static string SupportMessageToSend() => _CreateSupportLink("");

    private static string _CreateSupportLink(string strDetails) =>
        $"mailto:{GameSettings.SupportAddress}?subject={MyEscapeURL("Help VelmoraOnline")}"
        + $"&body={MyEscapeURL($"Player Id :{GetServerPID()}\n        {strDetails}")}";
}
