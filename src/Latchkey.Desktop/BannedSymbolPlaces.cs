using System.Diagnostics.CodeAnalysis;

// The places of the executable allowed to use what BannedSymbols.txt bans, each with its reason. A
// suppression covers every banned symbol in its scope.

// The desktop backend is raylib's one home.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "namespaceanddescendants", Target = "~N:Latchkey.Desktop.Raylib", Justification = "the desktop backend: the one place that calls raylib")]

// Start-up scripts find the game in the scene that was just loaded.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Desktop.App.OpenPanelScript", Justification = "opens panels in the game scene that start-up loaded")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Desktop.App.TestLevelScene", Justification = "enters the test level in the game scene that start-up loaded")]
