/*
 * Checks POST, GET and download requests from the values given to them through to their callbacks.
 * A FakeServer replaces the web transport, answers with a status and text set by the test, and
 * keeps the last query and body it received. Send runs a request's routine to its end, and
 * Succeeded and Failed write what came back into outcomes, so a test sends first and then compares
 * that list.
 */
using System.Net;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.Foundation.Tests;

public sealed class NetworkRequestTests : Stage
{
    private const string Address = "http://localhost/command";

    private readonly FakeServer server = new();
    private readonly List<string> outcomes = [];

    public NetworkRequestTests() => Web.UseTransport(server);

    /// <summary>
    /// The shared transport is given back before the stage is torn down, so the fake does not
    /// outlive its test.
    /// </summary>
    public override void Dispose()
    {
        Web.UseTransport(null);
        base.Dispose();
    }

    /// <summary>
    /// The two kinds of request read the same answer differently. POST takes "error_msg" and falls
    /// back to "error_message" when that is null, while GET takes "error_message". With error code
    /// 0 and no response, POST fails but GET succeeds with nothing. An HTTP error such as 503
    /// outweighs a response in the body.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error_code":0,"response":{"a":1}}""", """ok {"a":1}""", """ok {"a":1}""")]
    [InlineData(200, """{"error_code":7,"error_msg":"first","error_message":"second"}""", "7 first", "7 second")]
    [InlineData(200, """{"error_code":"7","error_msg":null,"error_message":"second","response":1}""", "7 second", "7 second")]
    [InlineData(200, """{"error_code":0}""", "0 none", "ok ")]
    [InlineData(200, """{"response":null}""", "0 none", "0 ")]
    [InlineData(200, "<html>", "-1 responseData is null", "-1 responseData is null")]
    [InlineData(503, """{"response":1}""", "503 HTTP 503 Service Unavailable", "503 HTTP 503 Service Unavailable")]
    public void Every_answer_ends_in_one_callback(int status, string body, string ofPost, string ofGet)
    {
        (server.Status, server.Answer) = (status, body);
        Send(new NetworkApiRequest(Address, null, Succeeded, Failed));
        Send(new NetworkGetRequest(Address, null, Succeeded, Failed));

        // An answer looked at as it arrives, whether it is news or not, ends in the same callback.
        List<string> looked = [];
        foreach (var news in (bool[])[true, false])
        {
            var watched = new NetworkApiRequest(Address, null, Succeeded, Failed);
            // NewsWhen looks at the response before the callback. Its answer, true or false, must
            // not change the outcome.
            watched.NewsWhen(response =>
            {
                looked.Add(response.ToString());
                return news;
            });
            Send(watched);
        }

        Assert.Equal([ofPost, ofGet, ofPost, ofPost], outcomes);
        // The watcher sees successful responses only, once for each of the two requests; [3..]
        // cuts off the "ok " that Succeeded puts in front.
        Assert.Equal(ofPost.StartsWith("ok ", StringComparison.Ordinal) ? [ofPost[3..], ofPost[3..]] : [], looked);
    }

    [Fact]
    public void Values_become_form_fields_or_an_escaped_query()
    {
        var data = new JsonData { ["a"] = "x y&b=1", ["ids"] = JsonData.NewArray(1, true), ["o"] = new JsonData { ["icon"] = """{"t":1}""" } };
        var post = new NetworkApiRequest(Address, data, Succeeded, Failed);
        post.AddRequestValue("skipped", JsonData.Null);
        Send(post);
        // The body is split at "&" before decoding, so the escaped "&" inside "x y&b=1" does not
        // break its field in two. Arrays give one indexed field per element, an object becomes a
        // single field of JSON text, and the null value "skipped" is left out.
        Assert.Equal(["a=x y&b=1", "ids[0]=1", "ids[1]=true", """o={"icon":"{"t":1}"}"""], server.Body.Split('&').Select(WebUtility.UrlDecode));

        Send(new NetworkGetRequest(Address, new JsonData { ["a"] = "x y&b=1#", ["n"] = 5 }, Succeeded, Failed));
        // In a query a space becomes %20, and "#" must be escaped too, since it would otherwise
        // start the fragment and cut off n.
        Assert.Equal("?a=x%20y%26b%3D1%23&n=5", server.Query);

        var upload = new NetworkApiRequest(Address, new JsonData { ["a"] = "text" }, Succeeded, Failed);
        // Adding bytes turns the form into a multipart body, in which the plain values travel as a
        // JSON part ahead of the file.
        upload.AddRequestValue("state", "bytes"u8.ToArray(), "save.zip", "application/zip");
        Send(upload);
        Assert.Matches("(?s)application/json.*text.*application/zip.*save.zip.*bytes", server.Body);
    }

    [Fact]
    public void A_form_that_cannot_be_built_is_not_sent_and_its_values_stay_out_of_the_log()
    {
        // The null inside "ids" makes building the form fail. The caller still gets its one
        // callback, with code -1.
        Send(new NetworkApiRequest(Address, new JsonData { ["api_key"] = "secret", ["ids"] = JsonData.NewArray([null]) }, Succeeded, Failed));
        Assert.Equal(["-1 request not prepared"], outcomes);
        // The fake sets Query on each request, to an empty string at least, so null proves that
        // nothing arrived.
        Assert.Null(server.Query);
        // The log names the field at fault, ids[0], and the address, but must not contain the
        // value of api_key.
        Assert.Equal($"Exception: ArgumentNullException in NetworkApiRequest. url: {Address}; item.Key: ids[0]", Logged.Single().Message);
    }

    [Fact]
    public void A_download_hands_over_its_file_and_a_failed_one_leaves_none()
    {
        // The {0} in the requested name is filled with 1, so both downloads below are judged by
        // this one path.
        var file = Path.Combine(Folders.Cache, "pack1.zip");
        server.Answer = "contents";
        Send(new NetworkFileRequest("pack{0}.zip", Address, outcomes.Add, Failed));
        Assert.Equal("contents", File.ReadAllText(file));

        server.Status = 404;
        Send(new NetworkFileRequest("pack{0}.zip", Address, outcomes.Add, Failed));
        Assert.Equal([file, "404 HTTP 404 Not Found"], outcomes);
        // The first download had left a file here, so the 404 must also clear away the earlier
        // contents.
        Assert.False(File.Exists(file));
    }

    private void Send(NetworkRequest request)
    {
        // Returning only once the routine has stopped means the callbacks have already run when
        // the test compares outcomes.
        var routine = Root.GetOrAdd<RoutineHost>().StartRoutine(request.Start());
        RunUntil(() => !routine.IsRunning);
    }

    private void Succeeded(JsonData response) => outcomes.Add($"ok {response}");

    /// <summary>
    /// A null message is written as "none", which keeps it apart from an empty one: "0 none"
    /// against "0 ".
    /// </summary>
    private void Failed(long code, string? message) => outcomes.Add($"{code} {message ?? "none"}");

    private sealed class FakeServer : HttpMessageHandler
    {
        public int Status { get; set; } = 200;

        public string Answer { get; set; } = "{}";

        public string? Query { get; private set; }

        public string Body { get; private set; } = "";

        /// <summary>
        /// The body is read while the request is being answered, so tests can inspect it after the
        /// request has ended. Status and Answer are read afresh each time and may change between
        /// requests.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Query = request.RequestUri!.Query;
            Body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            return new HttpResponseMessage((HttpStatusCode)Status) { Content = new StringContent(Answer) };
        }
    }
}
