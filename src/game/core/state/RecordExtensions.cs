namespace Velmora.Game;

/// <summary>What the shared records can only do inside the game, with its texts and its preferences.</summary>
public static class RecordExtensions
{
    private const string GuidKey = "userGUID";
    private const string DeviceIdKey = "DeviceUniqueIdentifier";

    /// <summary>The name as it is displayed.</summary>
    public static string GetPlayerName(this PlayerRecord pRecord) =>
        pRecord.sName == PlayerRecord.DefaultName ? FixedText.DefaultFortressName : ArabicShaper.Shape(pRecord.GetOrginalName());

    /// <summary>How long a hero that was given for a limited time will stay.</summary>
    public static string GetRestPeriodTime(this HeroInfo pHero) => MessageManager.GetText(
        Msg.DLG_PRESENT_DATE_LABEL,
        GlobalVariable.GetTimeShortStr(DateText.Parse(pHero.GetPeriod()) - GlobalVariable.GetNowTime()));

    // These two have keys of their own, so that they outlive a damaged settings record.
    public static string GetGUID(this PlayerSystemData _) => _ReadEnciphered(GuidKey);
    public static void SetGUID(this PlayerSystemData _, string strID) => _WriteEnciphered(GuidKey, strID);

    public static string GetdeviceUniqueIdentifier(this PlayerSystemData _) => _ReadEnciphered(DeviceIdKey);
    public static void SetdeviceUniqueIdentifier(this PlayerSystemData _, string strID) => _WriteEnciphered(DeviceIdKey, strID);

    private static string _ReadEnciphered(string strKey)
    {
        try
        {
            return Preferences.Has(strKey) ? Encryption.DecodeDecrypt(Preferences.GetString(strKey)) : "";
        }
        catch (Exception pError) when (Encryption.IsDecodeError(pError))
        {
            // Passing for "none" would register a new account over the only copy of this one's id.
            throw new ProfileException(
                $"\"{strKey}\" in the preferences is damaged or was stored under another cipher key.", pError);
        }
    }

    private static void _WriteEnciphered(string strKey, string strValue)
    {
        Preferences.SetString(strKey, Encryption.EncryptEncode(strValue));
        Preferences.Save();
    }
}
