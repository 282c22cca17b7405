using System.Net;

namespace Velmora.Tests;

/// <summary>A transport that records each envelope and gives the answer it was last told to.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    private (HttpStatusCode Status, string Body) answer;

    public List<RequestEnvelope> Requests { get; } = [];

    public static T Payload<T>(RequestEnvelope request) =>
        Json.Read<T>(Encryption.TovrinDecrypt(request.data!, int.Parse(request.cipher!), int.Parse(request.comp!)));

    /// <param name="code">The result code.</param>
    /// <param name="members">Further members of the payload, as JSON without the braces; null for no payload at all.</param>
    public void Answer(string code, string? members = "")
    {
        var result = code == "0000" ? "OK" : "NG";
        var payload = members == null ? null : $$"""{"result":"{{result}}","code":"{{code}}",{{members}}}""";
        AnswerRaw(Json.Write(new { result, code, data = Encryption.TovrinEncrypt(payload, 1, 0), cipher = 1, comp = 0 }));
    }

    public void AnswerRaw(string body, HttpStatusCode status = HttpStatusCode.OK) => answer = (status, body);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.Content != null)
            Requests.Add(Json.Read<RequestEnvelope>(await request.Content.ReadAsStringAsync(cancellation)));
        return new HttpResponseMessage(answer.Status) { Content = new StringContent(answer.Body) };
    }
}
