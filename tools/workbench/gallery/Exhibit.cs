using System.Reflection;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Gallery;

/// <summary>One picture of the gallery, and the way to get the game there.</summary>
internal sealed class Exhibit(ExhibitAttribute mark, Action<Player> arrange)
{
    public static IReadOnlyList<Exhibit> All { get; } =
    [
        .. from type in typeof(Exhibit).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<ExhibitAttribute>()
           orderby mark.View, mark.Variant
           select new Exhibit(mark, method.CreateDelegate<Action<Player>>()),
    ];

    public ViewId View => mark.View;

    public string Name => mark.Variant is null ? $"{mark.View}" : $"{mark.View}-{mark.Variant}";

    /// <summary>A new game that shows the view, with its opening animation over.</summary>
    public Player Stage(string language, Func<HostOptions, HostOptions>? configure = null)
    {
        var game = Player.Start(
            configure: options => (configure?.Invoke(options) ?? options) with { SystemLanguage = language });
        if (!mark.FromStart) game.ReachMap();
        arrange(game);
        game.RunUntil(() => UIController.IsOpen(View), what: $"{View} to open");
        game.Advance(mark.SettleSeconds);
        return game;
    }
}
