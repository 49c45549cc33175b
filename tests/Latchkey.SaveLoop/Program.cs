using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Storage;
using Latchkey.Game.Levels;
using Latchkey.SaveLoop;

// Saves progress and preferences through the game's own save paths as fast as it can, so a test can kill
// it at any moment: "--save-loop DATA_DIR START". After each completed write it prints "level N" or
// "prefs N", so the killer knows which states were finished and which one was in flight.
if (args.Length != 3 || args[0] != "--save-loop" || !int.TryParse(args[2], out int counter))
{
    Console.Error.WriteLine("usage: --save-loop DATA_DIR START");
    return 2;
}

string dataDirectory = args[1];
Log.ConsoleEnabled = false;
Resources.Configure(null, null, null);
string levelFile = Path.Combine(dataDirectory, LevelProgressFile.FileName);
List<Level> levels = LevelProgressFile.Load(levelFile);
PrefsStore prefs = Prefs.Open(dataDirectory);
// A second key that must survive every rewrite of the counter.
prefs.SetString(SaveLoopState.PaddingKey, SaveLoopState.Padding);
Console.WriteLine("ready");

while (true)
{
    counter++;
    SaveLoopState.Encode(levels, counter);
    LevelProgressFile.Save(levelFile, levels);
    Console.WriteLine($"level {counter}");
    prefs.SetInt(SaveLoopState.CounterKey, counter);
    Console.WriteLine($"prefs {counter}");
}
