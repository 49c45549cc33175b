using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>The offer to play a mini-game's level easier after two losses in a row.</summary>
    public MiniGameAssist Assist { get; } = new();

    /// <summary>The lose panel's "Try it easier": the level starts again with its mini-games slowed.</summary>
    public void OnClickEasier_Bt()
    {
        if (!Assist.Choose())
        {
            Log.Warning("OnClickEasier_Bt: the easier game was not offered");
            return;
        }
        ResetCurrLevel();
    }
}
