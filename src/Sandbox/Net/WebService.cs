using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lanternfall.Sandbox;

/// <summary>A web request: its path, and the fields of its query and its form.</summary>
public sealed record WebCall(string Path, IReadOnlyDictionary<string, string> Fields)
{
    /// <summary>A field's value, or the empty text.</summary>
    public string this[string field] => Fields.GetValueOrDefault(field, "");
}

/// <summary>A web answer. With <see cref="CutAfter"/>, the connection breaks after that many bytes of the body.</summary>
public sealed record WebReply(
    byte[] Body,
    string ContentType = "application/octet-stream",
    int Status = 200,
    int? CutAfter = null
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
    private WebApplication? host;

    internal WebService(SandboxServer server) => this.server = server;

    /// <summary>The address, such as "http://127.0.0.1:5000/".</summary>
    public string Url { get; private set; } = "";

    /// <summary>Lets a test answer in a route's place; null leaves the call to the route.</summary>
    public Func<WebCall, WebReply?>? Intercept { get; set; }

    /// <summary>Answers a path, such as "/login". One that ends in "/" also answers all that lies below it.</summary>
    public void Map(string path, Func<WebCall, WebReply> route) => routes.Add(path, route);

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
        if (reply.CutAfter is not null)
            context.Abort();
    }

    private static async Task<WebCall> Read(HttpRequest request)
    {
        var fields = request.Query.ToDictionary(field => field.Key, field => field.Value.ToString());
        if (request.HasFormContentType)
        {
            foreach (var (name, value) in await request.ReadFormAsync())
                fields[name] = value.ToString();
        }

        return new WebCall(request.Path.Value ?? "/", fields);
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
