using Vornix.Bench;
using Vornix.Engine;

// Prints one line per figure: its name, its value and its unit. Run from a Release build (scripts/bench).
Log.Subscribe(e =>
{
    if (e.Level == LogLevel.Error)
        Console.Error.WriteLine(e.Message);
});
using (var story = new StoryBench())
    foreach (var figure in story.Run())
        Console.WriteLine(figure);
foreach (var figure in SaveBench.Run())
    Console.WriteLine(figure);
