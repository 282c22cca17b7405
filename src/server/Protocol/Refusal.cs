namespace Velmora.Server;

/// <summary>Ends a request and undoes its changes. An enveloped request answers the code, a direct one status 400.</summary>
public sealed class Refusal(string code) : Exception($"Refused with code {code}.")
{
    public string Code => code;

    /// <summary>Decodes something that the caller sent, and refuses the request if that fails.</summary>
    public static T UnlessReadable<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception error) when (Encryption.IsDecodeError(error))
        {
            throw new Refusal(ResultCode.BadRequest);
        }
    }
}
