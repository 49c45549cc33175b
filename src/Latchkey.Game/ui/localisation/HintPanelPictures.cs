using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// The hint panel's pictures that follow the language: the first child picture of each of its three
/// buttons and its three captions. Taken from the hint panel when the localiser starts.
/// </summary>
internal sealed record HintPanelPictures(
    Image? GetTextTip,
    Image? GetAnswerTip,
    Image? CheckAnswerTip,
    Image? Hint,
    Image? GetAnswerTipStatic,
    Image? Xts);
