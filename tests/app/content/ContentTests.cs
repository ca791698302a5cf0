/*
 * Compares the content folder with the names that the source and data files mention, and reports
 * every mismatch in one go. Mentions supplies the names, and each check adds its findings to the
 * shared set of faults, which the single test asserts to be empty at the end. Texts, named files
 * and unused files are judged from text alone. Templates and scenes are loaded in a headless
 * engine, because some names only come together at run time.
 */
using System.Text.RegularExpressions;
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>Holds what is under content/ against what the program names, both ways.</summary>
public sealed class ContentTests
{
    /// <summary>Words joined by dots that are not a file's name.</summary>
    private const string BareKey = @"^[a-z]+(\.\w+)+$(?<!\.(json|key|png|mp4))";

    private readonly Mentions mentions = new();
    /// <summary>
    /// A sorted set keeps the report in a steady order and drops a fault that several scenes
    /// repeat.
    /// </summary>
    private readonly SortedSet<string> faults = new(StringComparer.Ordinal);

    /// <summary>
    /// Paths are relative with forward slashes on every system, because IsUsed splits them at the
    /// slash and compares them with names in the code.
    /// </summary>
    private readonly List<string> files =
    [
        .. Directory.EnumerateFiles(Content.Root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content.Root, file).Replace('\\', '/')),
    ];

    [Fact]
    public void EverythingNamedExistsInEveryLanguageAndNothingShippedIsUnused()
    {
        CheckTexts();
        CheckNamedFiles();
        CheckTemplates();
        // Scenes whose names differ only in their closing digits count as one kind, and only the
        // first is run: room1 and room2 would both be keyed as room.
        foreach (Shortcut scene in Shortcuts.All.DistinctBy(scene => scene.Name.TrimEnd("0123456789".ToCharArray())))
            CheckScene(scene.Name);
        CheckForUnusedFiles();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Sorting lets a translation change the order of words: "{a} of {b}" and "{b}: {a}" both give
    /// "{a}{b}". Repeats are kept, so using a placeholder twice differs from using it once.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\w+\}").Select(match => match.Value).Order());

    private void CheckTexts()
    {
        // Keys are gathered from all the languages, so one that only a single language has is
        // reported as missing in the others.
        HashSet<string> keys = [.. Languages.Supported.SelectMany(language => Languages.TextsOf(language).Keys)];
        // The first words of the dotted keys, such as "menu" in "menu.play". They tell text keys
        // apart from other dotted strings in the code, which would otherwise be reported as
        // missing texts.
        HashSet<string> areas = [.. keys.Where(key => key.Contains('.')).Select(key => key.Split('.')[0])];
        HashSet<string> named =
        [
            .. mentions.Literals.Select(Languages.KeyOf).OfType<string>().Where(key => Regex.IsMatch(key, @"^[\w.-]+$")),
            .. mentions.Like(BareKey).Where(key => areas.Contains(key.Split('.')[0])),
        ];

        IReadOnlyDictionary<string, string> english = Languages.TextsOf(Languages.Find("en")!);
        foreach (Culture language in Languages.Supported)
        {
            // The union also covers keys that the program names but no language has.
            foreach (string key in keys.Union(named))
            {
                string? text = Languages.TextsOf(language).GetValueOrDefault(key);
                if (string.IsNullOrWhiteSpace(text))
                    faults.Add($"The text \"{key}\" is missing in \"{language.LanguageCode}\".");
                else if (english.TryGetValue(key, out string? model) && Placeholders(model) != Placeholders(text))
                    faults.Add($"The text \"{key}\" has other placeholders in \"{language.LanguageCode}\".");
            }
        }

        // A key may also be put together from pieces, or appear between dollar signs: for
        // "menu.play" the second attempt looks for "$menu.play$".
        foreach (string key in keys.Except(named).Where(key => !mentions.CanSpell(key) && !mentions.CanSpell($"${key}$")))
            faults.Add($"The text \"{key}\" is unused.");
    }

    private void CheckNamedFiles()
    {
        // Each line turns one way of naming a file into a path below the content folder; a literal
        // "sfx_win" becomes "sounds/sfx_win.ogg". Names under art/ that are folders are left out,
        // since they are only beginnings of paths.
        string[] paths =
        [
            .. mentions.Like("^art/").Where(name => !Directory.Exists(Path.Combine(Content.Root, name)))
                .Select(name => Path.ChangeExtension(name, "png")),
            .. typeof(Icons).GetFields().Select(icon => ((Sprite)icon.GetValue(null)!).Name + ".png"),
            .. mentions.Like(@"^(sfx|FX|Music)_\w+$").Concat(mentions.Find(@"\b(?:PlaySample|Music|SoundClip\.Load)\(""(.+?)"""))
                .Select(name => $"sounds/{name}.ogg"),
            .. mentions.Find(@"(?:Material\(|Material \w+ = new\(|Shader\.Find\()""(.+?)""").Select(name => $"shaders/{name}.glsl"),
            .. mentions.Find(@"(?m)^#include ""(.+?)""").Select(name => $"shaders/include/{name}.glsl"),
            .. mentions.Like(@"^[\w-]+\.mp4$").Select(name => $"videos/{name}"),
        ];
        faults.UnionWith(paths.Where(path => !Content.Exists(path)).Select(path => $"The file \"{path}\" is missing."));
    }

    private void CheckTemplates()
    {
        using var engine = TestEngine.Headless();
        Startup.Run(new AppOptions());
        foreach (string path in LevelCatalog.All.Select(level => level.Path))
        {
            // The try stands inside the loop, so a broken level reports its first fault and the
            // levels after it are still checked.
            try
            {
                LevelData level = Content.Load<LevelData>(path);
                InteractableSet[] sets = [level.grabbable_objects, level.rotable_objects, level.static_objects, level.touch_objects];
                foreach (string template in sets.SelectMany(set => set.template_names))
                    PieceModel.Load(template);
            }
            catch (ContentException error)
            {
                faults.Add(error.Message);
            }
        }
    }

    /// <summary>Finds the names that are put together as a scene is built, in its hidden panels too.</summary>
    private void CheckScene(string scene)
    {
        using var engine = TestEngine.Headless();
        // At ten frames a second, the 1.5 seconds below take only some 15 steps, which keeps a run
        // through all the scenes short.
        engine.Clock.FramesPerSecond = 10;
        try
        {
            Startup.Run(new AppOptions { Scene = scene });
            engine.StepSeconds(1.5);
        }
        catch (Exception error) when (error is ContentException or InvalidOperationException)
        {
            // The search below still goes through whatever the scene had built before it failed.
            faults.Add($"The scene \"{scene}\" fails: {error.Message}");
        }

        faults.UnionWith(Scenes.FindAll<Image>(includeInactive: true).Select(image => image.Sprite?.Name ?? "")
            .Where(name => name.StartsWith("art/", StringComparison.Ordinal) && !Content.Exists(name + ".png"))
            .Select(name => $"The file \"{name}.png\" is missing."));
        // A label that consists of a key and a closing star stands for a text that was not found:
        // "menu.play*" is reported as "menu.play". Text with spaces does not match.
        faults.UnionWith(Scenes.FindAll<Label>(includeInactive: true).Where(label => Regex.IsMatch(label.Text, @"^[\w.]+\*$"))
            .Select(label => $"The text \"{label.Text[..^1]}\" is missing."));
    }

    private void CheckForUnusedFiles()
    {
        foreach (string file in files.Where(file => !IsUsed(file)))
            faults.Add($"The file \"{file}\" is unused.");

        // These name their pictures whether or not anything shows them.
        foreach (Type set in (Type[])[typeof(Icons), typeof(Skins)])
        {
            // What counts is a use in the code such as Icons.Name; the field's own declaration
            // does not have that form.
            IEnumerable<string> unused = set.GetFields().Select(field => field.Name).Except(mentions.Find($@"\b{set.Name}\.(\w+)"));
            faults.UnionWith(unused.Select(name => $"{set.Name}.{name} is unused."));
        }
    }

    private bool IsUsed(string file)
    {
        // For "shaders/include/noise.glsl" the stem is "shaders/include/noise" and the name
        // "include/noise". The shader case below therefore tries the name without "include/" as
        // well, as an include line gives it.
        string stem = Path.ChangeExtension(file, null), name = stem[(stem.IndexOf('/') + 1)..];
        // Files of texts always pass here, because CheckTexts judges them key by key. Pictures and
        // the rest are looked up by their path, with or without the extension.
        return file.Split('/')[0] switch
        {
            "texts" => true,
            "levels" => LevelCatalog.All.Any(level => level.Name == name),
            "videos" => mentions.CanSpell(name + ".mp4"),
            "shaders" => mentions.CanSpell(name) || mentions.CanSpell(name.Replace("include/", "")),
            "sounds" => mentions.CanSpell(name),
            _ => mentions.CanSpell(stem) || mentions.CanSpell(file) || mentions.CanSpell(stem + ".png"),
        };
    }
}
