using System.Net;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using zel;

namespace Falvin.StandIns.Backend;

/// <summary>
/// Stands in for the backend and for the parental-permission service: one HTTP server on loopback, its state in a folder.
/// </summary>
public sealed class LocalBackend : IDisposable
{
    private readonly WebApplication server;

    /// <summary>Starts serving.</summary>
    /// <param name="folder">Where the state is kept.</param>
    /// <param name="port">The port to listen on, or 0 for any free one.</param>
    /// <param name="network">Sees each request first and may pass it on, as whatever lies between a game and its server does.</param>
    /// <param name="challenges">The challenges that a parent can set; without a list, any number is taken.</param>
    public LocalBackend(
        string folder, int port, Func<HttpContext, RequestDelegate, Task>? network = null, IReadOnlyList<ChallengeOffer>? challenges = null)
    {
        var store = new BackendStore(folder);

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddLogging().AddSingleton<IHostLifetime, GuestLifetime>();
        server = builder.Build();
        if (network != null)
            server.Use(network);

        var router = new Router(server, store);
        var boards = new BoardRoutes(store);
        boards.Map(router);
        new PlayerRoutes(boards, AvatarArchive.Read(Content.ReadBytes(AvatarArchive.PackagedName))).Map(router);
        new ProgressRoutes(boards).Map(router);
        new GalleryRoutes(boards, store).Map(router);
        new ChallengeRoutes(boards).Map(router);
        new PermissionRoutes(store, Credentials).Map(router);
        new ParentRoutes(store, challenges).Map(router);

        server.Start();
        Address = new Uri(server.Urls.Single());
    }

    /// <summary>Where both services answer.</summary>
    public Uri Address { get; }

    /// <summary>What the permission service accepts. The secret is new at every start.</summary>
    public PermissionCredentials Credentials { get; } = new("falvin", "falvin", BackendStore.NewToken());

    public void Dispose() => ((IDisposable)server).Dispose();

    /// <summary>Leaves the process's signals to the game. The default lifetime would swallow them.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
