namespace Velmora.Server;

/// <summary>Envelopes and JSON as they travel over HTTP.</summary>
internal static class Wire
{
    public static async Task<string> ReadTextAsync(HttpRequest http)
    {
        using var reader = new StreamReader(http.Body);
        return await reader.ReadToEndAsync(http.HttpContext.RequestAborted);
    }

    /// <summary>Reads an envelope that was sent as JSON or as a form.</summary>
    public static async Task<RequestEnvelope> ReadEnvelopeAsync(HttpRequest http)
    {
        var text = await ReadTextAsync(http);
        if (!http.HasFormContentType)
            return Refusal.UnlessReadable(() => Json.Read<RequestEnvelope>(text));

        var form = System.Web.HttpUtility.ParseQueryString(text);
        return new() { data = form["data"], uid = form["uid"], sid = form["sid"], comp = form["comp"], cipher = form["cipher"] };
    }

    /// <summary>The JSON of the request record, or null for a request without one.</summary>
    public static string? Unwrap(RequestEnvelope envelope, CipherSettings cipher) => envelope.data == null
        ? null
        : Encryption.TovrinDecrypt(envelope.data, Column.ToInt(envelope.cipher), Column.ToInt(envelope.comp), cipher);

    /// <summary>
    /// A reply's envelope around a payload that repeats its result and code. Replies are not compressed:
    /// that would cost the server more time than a few dozen kilobytes cost the network.
    /// </summary>
    public static IResult Wrap(ResultBase payload, string code, CipherSettings? cipher)
    {
        payload.code = code;
        payload.result = code == ResultCode.Success ? "OK" : "NG";
        var envelope = new ResultBase { result = payload.result, code = code, cipher = cipher == null ? 0 : 1 };
        envelope.data = Encryption.TovrinEncrypt(Json.Write(payload), envelope.cipher, comp: 0, cipher);
        return Plain(envelope);
    }

    /// <summary>A record as plain JSON, the reply of most direct requests.</summary>
    public static IResult Plain(object record) => Results.Text(Json.Write(record), "application/json");
}
