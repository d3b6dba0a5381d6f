using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;

namespace Vornhald.Game.Tests;

/// <summary>A web site on loopback that says what the real services never would. Whatever it is not told is not found.</summary>
public sealed class CannedSite : IDisposable
{
    private readonly ConcurrentDictionary<string, byte[]> replies = [];
    private readonly ConcurrentQueue<string> posts = [];
    private readonly ConcurrentDictionary<string, TaskCompletionSource> held = [];
    private readonly WebApplication app;

    public CannedSite()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Answer);
        app.Start();
    }

    public string Address => app.Urls.First();

    /// <summary>Each form that has been posted, as its path, a blank and its fields, decoded and joined by "&amp;".</summary>
    public IReadOnlyCollection<string> Posts => posts;

    /// <param name="request">A path as it is sent; for a form post, followed by a blank and its first field's name.</param>
    public void Reply(string request, byte[] reply) => replies[request] = reply;

    public void Reply(string request, string reply) => Reply(request, Encoding.UTF8.GetBytes(reply));

    /// <summary>The request, once it has come, waits for its answer until <see cref="Release"/>.</summary>
    public void Hold(string request) => held[request] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release(string request)
    {
        if (held.TryRemove(request, out TaskCompletionSource? answer))
            answer.SetResult();
    }

    /// <summary>From now on the request is not found.</summary>
    public void Withdraw(string request) => replies.TryRemove(request, out _);

    public void Dispose()
    {
        foreach (string request in held.Keys)
            Release(request);
        ((IDisposable)app).Dispose();
    }

    private async Task Answer(HttpContext context)
    {
        string request = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        if (context.Request.HasFormContentType)
        {
            IFormCollection form = await context.Request.ReadFormAsync();
            posts.Enqueue($"{request} {string.Join('&', form.Select(field => $"{field.Key}={field.Value}"))}");
            request += " " + form.Keys.First();
        }

        if (held.TryGetValue(request, out TaskCompletionSource? answer))
            await answer.Task;
        if (replies.TryGetValue(request, out byte[]? reply))
            await context.Response.Body.WriteAsync(reply);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }
}
