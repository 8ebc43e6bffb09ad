using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lanternfall.Sandbox;

/// <summary>A web request: its path, the fields of its query and its form, and the files of its form.</summary>
public sealed record WebCall(string Path, IReadOnlyDictionary<string, string> Fields)
{
    /// <summary>A field's value, or the empty text.</summary>
    public string this[string field] => Fields.GetValueOrDefault(field, "");

    /// <summary>The files of a form by field name, as sent.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; init; } = new Dictionary<string, byte[]>();
}

/// <summary>
/// A web answer. With <see cref="CutAfter"/>, the connection breaks after that many bytes of the body, unless
/// <see cref="ResumeAfterCut"/> is given: then the rest follows once that task has ended.
/// </summary>
public sealed record WebReply(
    byte[] Body,
    string ContentType = "application/octet-stream",
    int Status = 200,
    int? CutAfter = null,
    Task? ResumeAfterCut = null
)
{
    public static WebReply NotFound { get; } = new([], Status: 404);

    public static WebReply Text(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static WebReply Json(object value) => new(JsonSerializer.SerializeToUtf8Bytes(value), "application/json");
}

/// <summary>The web port. Routes run on the server's thread, like the answers to game requests.</summary>
public sealed class WebService
{
    /// <summary>The largest request body: the client sends forms of a few fields.</summary>
    public const int LongestRequestBody = 64 * 1024;

    private readonly SandboxServer server;
    private readonly Dictionary<string, Func<WebCall, WebReply>> routes = [];
    private readonly Dictionary<string, long> longerBodies = [];
    private WebApplication? host;

    internal WebService(SandboxServer server) => this.server = server;

    /// <summary>The address, such as "http://127.0.0.1:5000/".</summary>
    public string Url { get; private set; } = "";

    /// <summary>Lets a test answer in a route's place; null leaves the call to the route.</summary>
    public Func<WebCall, WebReply?>? Intercept { get; set; }

    /// <summary>Answers a path, such as "/login". One that ends in "/" also answers all that lies below it.</summary>
    public void Map(string path, Func<WebCall, WebReply> route) => routes.Add(path, route);

    /// <summary>Answers a path whose requests carry a file, and may be as long as <paramref name="longestBody"/>.</summary>
    public void Map(string path, long longestBody, Func<WebCall, WebReply> route)
    {
        routes.Add(path, route);
        longerBodies.Add(path, longestBody);
    }

    internal void Listen(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, port);
                kestrel.Limits.MaxConcurrentConnections = server.Options.Limits.MostConnections;
                kestrel.Limits.MaxRequestBodySize = LongestRequestBody;
            });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        host = builder.Build();
        host.Run(Serve);
        Task.Run(() => host.StartAsync()).GetAwaiter().GetResult();
        Url = host.Urls.First() + "/";
    }

    internal void Close() => ((IDisposable?)host)?.Dispose();

    private async Task Serve(HttpContext context)
    {
        if (
            longerBodies.TryGetValue(context.Request.Path.Value ?? "", out var longest)
            && context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit
        )
            limit.MaxRequestBodySize = longest;

        var call = await Read(context.Request);
        var answered = new TaskCompletionSource<WebReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Post(() =>
        {
            try
            {
                answered.SetResult(Answer(call));
            }
            finally
            {
                answered.TrySetResult(new WebReply([], Status: StatusCodes.Status500InternalServerError));
            }
        });

        var reply = await answered.Task.WaitAsync(context.RequestAborted);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length));
        if (reply is { CutAfter: { } sent, ResumeAfterCut: { } resume })
        {
            // A slow line: the answer stops for a while and then goes on.
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await resume.WaitAsync(context.RequestAborted);
            await context.Response.Body.WriteAsync(reply.Body.AsMemory(sent), context.RequestAborted);
        }
        else if (reply.CutAfter is not null)
            context.Abort();
    }

    private static async Task<WebCall> Read(HttpRequest request)
    {
        var fields = request.Query.ToDictionary(field => field.Key, field => field.Value.ToString());
        var files = new Dictionary<string, byte[]>();
        if (request.HasFormContentType)
        {
            var form = await request.ReadFormAsync();
            foreach (var (name, value) in form)
                fields[name] = value.ToString();
            foreach (var file in form.Files)
            {
                using var bytes = new MemoryStream();
                await file.CopyToAsync(bytes);
                files[file.Name] = bytes.ToArray();
            }
        }

        return new WebCall(request.Path.Value ?? "/", fields) { Files = files };
    }

    private WebReply Answer(WebCall call)
    {
        if (Intercept?.Invoke(call) is { } intercepted)
            return intercepted;

        var path = routes.Keys.Where(Covers).MaxBy(route => route.Length);
        if (path is not null)
            return routes[path](call);

        server.Log(SandboxLogLevel.Warning, $"No answer for the web address {call.Path}.");
        return WebReply.NotFound;

        bool Covers(string route) =>
            call.Path == route || (route.EndsWith('/') && call.Path.StartsWith(route, StringComparison.Ordinal));
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that hosts the sandbox.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
