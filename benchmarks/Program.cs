using Falvin.Benchmarks;

var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

// Part of a benchmark's name selects it, and so does the full name of one of its rows.
var chosen = all.FindAll(
    benchmark => args.Length == 0 || args.Any(word => benchmark.Name.Contains(word) || word.StartsWith(benchmark.Name)));
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"There is no such benchmark. There are: {string.Join(", ", all.Select(benchmark => benchmark.Name))}.");
    return 1;
}

foreach (var (name, value) in chosen.SelectMany(benchmark => benchmark.Run()))
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
return 0;
