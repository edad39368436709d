/*
 * Exercises the HTTP client against an in-memory handler, so no request leaves the process. Get
 * and Post return a request object at once; Finish waits until it is done, and the test then reads
 * its result and what StubHandler recorded. Failures are reported through the request's Error and
 * are not thrown to the caller. The last test covers the scripted client, whose replies are set
 * beforehand and can be read without waiting.
 */
using System.Net;
using System.Text;
using Engine.Net;
using Xunit;

namespace Engine.Tests.Net;

public class DesktopHttpClientTests
{
    /// <summary>
    /// Waits for a transfer that completes in the background; after ten seconds the test fails
    /// instead of hanging.
    /// </summary>
    private static HttpRequest Finish(HttpRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        return request;
    }

    [Fact]
    public void A_get_reports_progress_and_the_body_when_done()
    {
        var handler = new StubHandler(_ => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes("{\"bundles\":[]}")),
        });
        using var client = new DesktopHttpClient(handler);

        var request = Finish(client.Get("http://content.test/Manifest", new Dictionary<string, string> { ["X-Token"] = "t" }));

        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("{\"bundles\":[]}", request.Text);
        Assert.Equal("t", handler.Seen.Single().Headers.GetValues("X-Token").Single());
    }

    [Fact]
    public void A_form_post_sends_its_fields_and_headers()
    {
        var handler = new StubHandler(_ => new HttpResponseMessage(HttpStatusCode.OK));
        using var client = new DesktopHttpClient(handler);

        Finish(client.Post("https://rank.test/score", new Dictionary<string, string> { ["name"] = "李 雷", ["score"] = "12" },
            new Dictionary<string, string> { ["Authorization"] = "OAuth abc" }));

        var sent = handler.Seen.Single();
        Assert.Equal(HttpMethod.Post, sent.Method);
        // Form encoding writes each UTF-8 byte of the two characters as a percent code and the
        // space between them as a plus.
        Assert.Equal("name=%E6%9D%8E+%E9%9B%B7&score=12", handler.Bodies.Single());
        Assert.Equal("OAuth abc", sent.Headers.Authorization!.ToString());
    }

    [Fact]
    public void Failures_give_error_text_with_the_status_code()
    {
        // The host name picks the failure: down.test breaks the connection, and other hosts answer
        // 404 with a body.
        var handler = new StubHandler(request => request.RequestUri!.Host == "down.test"
            ? throw new HttpRequestException("Connection refused")
            : new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("no such bundle") });
        using var client = new DesktopHttpClient(handler);

        var missing = Finish(client.Get("http://content.test/missing"));
        Assert.Equal("HTTP/1.1 404 Not Found", missing.Error);
        Assert.Equal(404, missing.StatusCode);
        // The body stays readable although the request failed.
        Assert.Equal("no such bundle", missing.Text);

        var down = Finish(client.Get("http://down.test/"));
        Assert.Equal("Connection refused", down.Error);
        // No response arrived, so there is no status to report.
        Assert.Equal(0, down.StatusCode);

        // Any other failure inside the transfer must still end the request, or its waiter never goes on.
        using var broken = new DesktopHttpClient(new StubHandler(_ => throw new InvalidOperationException("client shut down")));
        Assert.Equal("client shut down", Finish(broken.Get("http://content.test/any")).Error);

        // An address that is not HTTP is refused on the spot, so the request is done before anyone
        // waits.
        var local = client.Get("file:///etc/passwd");
        Assert.True(local.IsDone);
        Assert.StartsWith("Unsupported address", local.Error);
        // Only the missing and down requests got this far: the broken client has its own handler,
        // and the file address was never sent.
        Assert.Equal(2, handler.Seen.Count);
    }

    [Fact]
    public void The_scripted_client_answers_from_its_script_and_records_requests()
    {
        var client = new ScriptedHttpClient();
        client.Reply("http://a.test/ok", "fine");
        client.Reply("http://a.test/gone", "", 410);

        Assert.Equal("fine", client.Get("http://a.test/ok").Text);
        Assert.Equal("HTTP/1.1 410 Gone", client.Post("http://a.test/gone", new Dictionary<string, string> { ["k"] = "v" }).Error);
        // An address with no scripted reply gives an error, not an exception.
        Assert.NotNull(client.Get("http://a.test/unscripted").Error);
        // Sent keeps the order of the calls, so index 1 is the post.
        Assert.Equal("v", client.Sent[1].Form["k"]);
    }

    private sealed class StubHandler(Func<HttpRequestMessage, HttpResponseMessage> respond) : HttpMessageHandler
    {
        public List<HttpRequestMessage> Seen { get; } = [];

        /// <summary>
        /// Holds entries only for requests that had content, so its indexes need not match those of
        /// Seen.
        /// </summary>
        public List<string> Bodies { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Recorded before respond runs, so requests that end in an exception are counted too.
            lock (Seen) Seen.Add(request);
            if (request.Content is not null) Bodies.Add(await request.Content.ReadAsStringAsync(token));
            // An exception from respond faults the returned task, as a failed transfer would.
            return respond(request);
        }
    }
}
