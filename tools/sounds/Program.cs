using System.Threading.Tasks;
using Falvin.Tools.Sounds;

// Renders the scores to the OGG files under content/. Run from the repository's root; see README.md beside this file.
const string ScoreFolder = "tools/sounds/scores";
if (!Directory.Exists(ScoreFolder))
{
    Console.Error.WriteLine("Usage, from the repository's root: dotnet run --project tools/sounds -- [sound names]");
    return 2;
}

Score[] scores = [.. Directory.GetFiles(ScoreFolder, "*.score").SelectMany(ScoreReader.Read)
    .Where(score => args.Length == 0 || args.Contains(Path.GetFileName(score.Name)))];

Parallel.ForEach(scores, new ParallelOptions { MaxDegreeOfParallelism = 4 }, score =>
{
    using var studio = new Studio();
    Levels levels = studio.Record(score, Path.Combine("content", score.Name + ".ogg"));
    Console.WriteLine($"{score.Name,-44} {levels.Average,6:F1} LUFS, loudest {levels.Loudest,6:F1}, peak {levels.Peak,5:F1} dB");
});
return scores.Length > 0 ? 0 : 1;
