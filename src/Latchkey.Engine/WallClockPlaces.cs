using System.Diagnostics.CodeAnalysis;

// The engine's places allowed to read the wall clock (src/BannedSymbols.WallClock.txt bans it), each with
// its reason. A suppression covers every banned symbol in its scope.

// Files on disk carry the calendar's time: a kept-aside file is stamped with it, and a temporary file's
// age is the disk's modification time against it.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Engine.Storage.AtomicFile", Justification = "file stamps and file ages are the calendar's time, not game time")]
