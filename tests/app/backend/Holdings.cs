using Falvin.Game;
using zel;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>What is on disk for one child of a <see cref="BusyFamily"/>. The powder is 0 without a save game.</summary>
internal sealed record Holdings(string Name, int Powder, string[] Drawings)
{
    public static Holdings Of(Local_User_Data player)
    {
        string? save = Backend.read_save_game(player.guid, out _);
        IEnumerable<string> drawings =
            from gif in Backend.get_all_gifs_file_paths(player.guid)
            let png = Backend.get_ar_texture_path_of_user(player.guid, Path.GetFileNameWithoutExtension(gif))
            where File.Exists(png)
            select File.ReadAllText(png) + File.ReadAllText(gif);
        return new Holdings(player.name, save is null ? 0 : Json.Read<SerializablePrefs>(save).GetInt("magic_powder"), [.. drawings]);
    }
}
