using System.Net;

namespace Vantor.Game.Tests.Services.Platform;

/// <summary>A network that answers from a table and remembers what was asked, so tests can see an address was used.</summary>
sealed class FakeNetwork(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
{
    public List<(HttpMethod Method, string Url, string Body)> Requests { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        lock (Requests) Requests.Add((request.Method, request.RequestUri!.ToString(), body));
        return answer(request);
    }

    public static HttpResponseMessage Ok(string body = "") => new(HttpStatusCode.OK) { Content = new StringContent(body) };
    public static HttpResponseMessage Ok(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
    public static HttpResponseMessage Status(HttpStatusCode code) => new(code) { Content = new StringContent("") };
}
