using System.Globalization;
using Latchkey.Engine;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Desktop.App;

/// <summary>
/// "--open-panel NAMES": once the game has started, opens panels as a player would reach them, for
/// screenshots and smoke runs. NAMES is a comma-separated list of panel types ("Level_Panel") and
/// "level:N" (enter level N, when it is unlocked); the first entry replaces what is open, the rest go on top.
/// "agreement" and "privacy" tap the home panel's button of that name; "tab" presses Tab once (the focus ring).
/// </summary>
public sealed class OpenPanelScript : ILaunchExtension
{
    public const string Option = "--open-panel";

    private const string Agreement = "agreement";
    private const string Privacy = "privacy";
    private const string Tab = "tab";

    private bool done;

    public IReadOnlyList<CommandOption> Options { get; } =
    [
        new(Option, "NAMES", (o, v) => o.OpenPanels = Validate(v)),
    ];

    public int? RunInstead(LaunchOptions options) => null;

    public bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame)
    {
        if (done || options.OpenPanels.Count == 0 || GameFacade.Instance is not { LevelSystem: { } levels } facade)
        {
            return true;
        }
        done = true;
        var ui = UIManager.Instance;
        for (int i = 0; i < options.OpenPanels.Count; i++)
        {
            string entry = options.OpenPanels[i];
            if (IsHomeButton(entry))
            {
                TapHomeButton(ui, entry);
                continue;
            }
            if (entry == Tab)
            {
                facade.GetComponent<KeyboardControls>()?.Run(new KeyBinding(Latchkey.Engine.Platform.Key.Tab, KeyCommand.FocusNext));
                continue;
            }
            if (TryLevel(entry, out int number))
            {
                if (number <= levels.Levels.Count)
                {
                    facade.LoadLevel(levels.Levels[number - 1], true);
                }
                continue;
            }
            if (i == 0)
            {
                ui.PopAllPanel();
            }
            ui.PushPanel(Enum.Parse<UIPanelType>(entry));
        }
        return true;
    }

    private static string[] Validate(string value)
    {
        var entries = value.Split(',', StringSplitOptions.TrimEntries);
        foreach (string entry in entries)
        {
            if (!TryLevel(entry, out _) && !IsHomeButton(entry) && entry != Tab && !(entry.Length > 0 && char.IsLetter(entry[0]) && Enum.TryParse<UIPanelType>(entry, out _)))
            {
                throw new UsageException($"{Option}: '{entry}' is neither a panel type, level:N, agreement, privacy nor tab");
            }
        }
        return entries;
    }

    private static bool IsHomeButton(string entry) => entry is Agreement or Privacy;

    private static void TapHomeButton(UIManager ui, string entry)
    {
        if (ui.FindPanel(UIPanelType.Home_Panel).GetComponent<XieYiEventHandle>() is not { } buttons)
        {
            return;
        }
        if (entry == Agreement)
        {
            buttons.OnClickXiYiBt();
        }
        else
        {
            buttons.OnClickZhengCeBt();
        }
    }

    private static bool TryLevel(string entry, out int number)
    {
        number = 0;
        return entry.StartsWith("level:", StringComparison.Ordinal)
            && int.TryParse(entry.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= 1;
    }
}
