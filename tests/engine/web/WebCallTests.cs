/*
 * Checks how web calls are addressed, sent, timed out and answered, and that failures come back as
 * answers instead of exceptions. Most tests talk to the FakeServer made in the constructor; others
 * put a real TLS listener or a server inside the process in its place. A call is worked on outside
 * the game loop, and its answer is handed over in a frame, so tests run frames with Finish or
 * FrameRunner before they read it.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Vorlane.Engine.Tests;

public sealed class WebCallTests : Stage
{
    private readonly FakeServer server;

    public WebCallTests() => server = new FakeServer();

    [Fact]
    public void A_form_keeps_its_order_waits_for_the_server_and_is_answered_only_in_a_frame()
    {
        var starting = new TaskCompletionSource<Uri>();
        // The address is not known yet when the call is sent, so the call has to hold back until
        // the task is completed below.
        Web.Server = starting.Task;
        // The body opens with a byte order mark, which must not turn up in the answer's text.
        server.Body = "\uFEFFдобро"u8.ToArray();
        var call = WebCall.PostForm("/backend/check", [new("z", "x y&"), new("ids[0]", "é")]);

        var sent = call.Send();
        starting.SetResult(new Uri("http://127.0.0.1:5080/stories/"));
        GameLoop.WaitForOutsideWork(TimeSpan.FromMinutes(1));
        // The outside work is over, yet the call is not done: only the frame after this hands the
        // answer to the game.
        Assert.False(call.IsDone);
        FrameRunner.Run(0.01);

        Assert.True(sent.IsCompleted);
        // The path is put under the server's "/stories/" although it starts with a slash. In the
        // form a space becomes "+", and "é" is escaped as its two UTF-8 bytes.
        Assert.Equal([("http://127.0.0.1:5080/stories/backend/check", "z=x+y%26&ids%5B0%5D=%C3%A9")], server.Requests);
        Assert.Equal((200, null, "добро", 1f), (call.Answer!.Status, call.Answer.Error, call.Answer.Text, call.Progress));
    }

    /// <summary>
    /// The bytes go up by 7 and wrap at 256, so a shifted piece shows in the comparison. Progress
    /// must reach 1 even for an empty body or an untold length.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(90, true)]
    [InlineData(40_000, true)]
    [InlineData(90, false)]
    [InlineData(40_000, false)]
    public void An_answer_arrives_whole_whether_or_not_it_tells_its_length(int length, bool told)
    {
        (server.Body, server.TellsLength) = (Enumerable.Range(0, length).Select(index => (byte)(index * 7)).ToArray(), told);
        var call = WebCall.Get("/backend/check");

        Finish(call.Send());

        Assert.Equal(server.Body, call.Answer!.Body);
        Assert.Equal(1f, call.Progress);
    }

    [Fact]
    public void A_call_to_a_server_that_never_finishes_starting_times_out()
    {
        // Nobody holds the source, so the address never comes. The limit has to cover this wait
        // and not only the exchange that would follow.
        Web.Server = new TaskCompletionSource<Uri>().Task;
        var call = WebCall.Get("/backend/check");
        call.TimeoutSeconds = 0.05;

        // The returned task is left alone; the answer is read from the call once a frame has run.
        call.Send();
        Assert.True(GameLoop.WaitForOutsideWork(TimeSpan.FromMinutes(1)));
        FrameRunner.Run(0.01);

        // Status 0 marks an answer that did not come from a server.
        Assert.Equal((0, "Request timed out"), (call.Answer!.Status, call.Answer.Error));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Covers a refusal by the server, the limit on the whole call, the limit on silence, and two
    /// addresses that are not http and fail with status 0 although the server would say 404.
    /// </summary>
    [Theory]
    [InlineData("/missing", false, 404, "404")]
    [InlineData("/slow", true, 0, "timed out")]
    [InlineData("/stalled", true, 0, "timed out")]
    [InlineData("file:///etc/passwd", false, 0, "Not an http")]
    [InlineData("", false, 0, "Not an http")]
    public void A_failed_download_is_an_answer_and_leaves_the_old_file(string address, bool hangs, int status, string error)
    {
        (server.Status, server.NeverAnswers) = (HttpStatusCode.NotFound, hangs);
        var file = Path.Combine(Folders.Cache, "pack.zip");
        File.WriteAllText(file, "old");
        // Only the limit under test is short, 0.05 s; the other is set to an hour so that it
        // cannot strike first.
        var call = WebCall.Download(address, file);
        (call.TimeoutSeconds, call.StallSeconds) = (address == "/slow" ? 0.05 : 3600, address == "/stalled" ? 0.05 : 3600);

        Finish(call.Send());

        Assert.Equal(status, call.Answer!.Status);
        Assert.Contains(error, call.Answer.Error);
        // The single file in the folder is the old one, so no half-written download is left beside
        // it.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Folders.Cache))));
    }

    [Fact]
    public async Task An_https_server_whose_certificate_the_machine_does_not_trust_is_not_spoken_to_and_is_told_of_once()
    {
        // Takes out the fake transport that the constructor installed, since the certificate is
        // checked only in a real connection.
        Web.UseTransport(null);
        List<(Uri, SslPolicyErrors)> told = [];
        Web.CertificateRefused += (server, errors) => told.Add((server, errors));
        using var certificate = Certificates.SelfSigned();
        // Port 0 lets the system choose a free port, which is known only after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var server = $"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

        // Told after the first call, and not again after the second; the second's answer fails as the first's did.
        foreach (var path in new[] { "time/api/gettime", "backend/firstcheck" })
        {
            // The listener's side runs as a task of its own, because the game's side is driven by
            // the loop on this thread.
            var served = Task.Run(async () =>
            {
                using var client = await listener.AcceptTcpClientAsync();
                await using var tls = new SslStream(client.GetStream());
                try
                {
                    await tls.AuthenticateAsServerAsync(certificate);
                    // The handshake can succeed here before the client turns away. Then the read
                    // ends with 0 or throws, and both count as 0; a result of 1 would mean that
                    // the game had sent something.
                    return await tls.ReadAsync(new byte[1]);
                }
                catch (Exception error) when (error is IOException or System.Security.Authentication.AuthenticationException)
                {
                    return 0;
                }
            });

            var call = WebCall.Get(server + path);
            Finish(call.Send());
            Settle();

            Assert.Equal(0, call.Answer!.Status);
            Assert.Contains("SSL", call.Answer.Error);
            // The list holds one entry after either pass, and it names the server's root and not
            // the path called. The chain is the only complaint, so the certificate's name did
            // match.
            Assert.Equal([(new Uri(server), SslPolicyErrors.RemoteCertificateChainErrors)], told);
            // The listener may hear of the refusal a moment after the game does. Awaiting it unfinished would leave the rest of the test
            // to a frame of the loop, which nothing runs now.
            Assert.True(SpinWait.SpinUntil(() => served.IsCompleted, TimeSpan.FromSeconds(30)), "the listener never heard the game leave");
            Assert.Equal(0, await served);
        }
    }

    [Theory]
    [InlineData("/clans/clan-user/news", true)]
    [InlineData("http://localhost/games/7.png", true)]
    [InlineData("http://LOCALHOST:80/files/a", true)]
    [InlineData("http://localhost:1/games/7.png", false)]
    [InlineData("http://127.0.0.1:1/games/7.png", false)]
    [InlineData("https://localhost/games/7.png", false)]
    public void Only_the_server_inside_answers_its_own_addresses_and_the_rest_go_to_the_network(string address, bool inside)
    {
        // This also takes the place of the transport set by FakeServer's constructor; otherwise
        // the outside addresses would be recorded too.
        Web.AnswerInside(Task.FromResult(new Uri("http://localhost")), Task.FromResult<HttpMessageHandler>(server));
        var call = WebCall.Get(address);
        // The outside cases try a real connection to this machine and count on no answer; the
        // limit keeps a slow refusal short.
        call.TimeoutSeconds = 5;

        Finish(call.Send());

        Assert.Equal(inside ? 200 : 0, call.Answer!.Status);
        Assert.Equal(inside ? 1 : 0, server.Requests.Count);
    }

    [Fact]
    public void A_call_inside_that_waits_leaves_the_calls_after_it_to_be_answered_and_one_that_throws_is_a_failed_answer()
    {
        var inside = new InsideServer();
        Web.AnswerInside(Task.FromResult(new Uri("http://localhost")), Task.FromResult<HttpMessageHandler>(inside));
        var (waiting, reading, failing) = (WebCall.Get("/wait"), WebCall.Get("/read"), WebCall.Get("/throw"));

        // "/wait" is released only by "/read", which is sent after it. Calls taken strictly one at
        // a time would hang here.
        Finish(Task.WhenAll(waiting.Send(), reading.Send(), failing.Send()));

        Assert.Equal((200, 200), (waiting.Answer!.Status, reading.Answer!.Status));
        // The handler throws before it returns a task, and the exception's message still ends up
        // as the answer's error.
        Assert.Equal((0, "broken"), (failing.Answer!.Status, failing.Answer.Error));
    }

    [Fact]
    public void A_call_inside_that_never_ends_times_out_by_its_own_limit_and_those_after_it_are_answered()
    {
        Web.AnswerInside(Task.FromResult(new Uri("http://localhost")), Task.FromResult<HttpMessageHandler>(new InsideServer()));
        // The call with the longer limit is sent first, so the shorter one must run out while the
        // other is still waiting.
        var (later, sooner, reading) = (WebCall.Get("/hang"), WebCall.Get("/hang"), WebCall.Get("/read"));
        (later.TimeoutSeconds, sooner.TimeoutSeconds) = (0.4, 0.05);

        var started = System.Diagnostics.Stopwatch.StartNew();
        Finish(Task.WhenAll(later.Send(), sooner.Send()));

        Assert.Equal(("Request timed out", "Request timed out"), (later.Answer!.Error, sooner.Answer!.Error));
        // At least 0.4 s shows that the long call was not cut off along with the short one; the
        // upper bound only leaves room for a slow machine.
        Assert.InRange(started.Elapsed.TotalSeconds, 0.4, 30);
        Finish(reading.Send());
        Assert.Equal(200, reading.Answer!.Status);
    }

    /// <summary>Answers as the server inside the game does, on the caller's thread; "/wait" waits until "/read" has been asked, "/hang" for ever.</summary>
    private sealed class InsideServer : HttpMessageHandler
    {
        /// <summary>
        /// Continuations run elsewhere, so completing this does not run the waiting call's code in
        /// the middle of answering "/read".
        /// </summary>
        private readonly TaskCompletionSource read = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            switch (request.RequestUri!.AbsolutePath)
            {
                case "/wait":
                    return read.Task.ContinueWith(_ => new HttpResponseMessage(HttpStatusCode.OK), TaskScheduler.Default);
                case "/hang":
                    // The continuation runs on cancellation as well and gives a 200, so the caller
                    // has to report the timeout from its own limit and not from a cancelled task.
                    return Task.Delay(Timeout.Infinite, cancellationToken).ContinueWith(_ => new HttpResponseMessage(HttpStatusCode.OK), TaskScheduler.Default);
                case "/throw":
                    throw new HttpRequestException("broken");
                default:
                    // A second SetResult would throw, so each server can take "/read" only once;
                    // any path without a case of its own lands here too.
                    read.SetResult();
                    return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
            }
        }
    }
}
