using BenchmarkDotNet.Running;
using Quillmor.Benchmarks;

// "report" prints one "name value" line for each of these figures. Any other arguments go to BenchmarkDotNet.
(string Name, Func<double> Measure)[] figures =
[
    ("codec_ratio", CodecBenchmark.Ratio),
    ("fights_per_second", BattleBenchmark.FightsPerSecond),
    ("reply_p99_ms", ReplyBenchmark.P99Milliseconds),
    ("start_after_a_month_ms", ReplyBenchmark.StartAfterAMonthMilliseconds),
];

if (args is ["report"])
{
    foreach (var (name, measure) in figures)
        Console.WriteLine($"{name} {measure():0.###}");
}
else
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
