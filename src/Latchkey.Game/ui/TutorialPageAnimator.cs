using Latchkey.Engine;

namespace Latchkey.Game.Ui;

/// <summary>
/// The tutorial's animation: its child pages are shown one after another, each for a few seconds of game
/// time, looping while enabled. Playing the state starts over at the first page.
/// </summary>
public sealed class TutorialPageAnimator : Behaviour
{
    public float SecondsPerPage = 2.5f;

    private float elapsed;

    /// <summary>The page showing, counting from 0.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>Starts the page loop at a point of its length (0 = the first page).</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        int pages = Transform.ChildCount;
        float length = pages * SecondsPerPage;
        elapsed = Math.Clamp(normalizedTime, 0f, 1f) * length;
        ShowPage(pages == 0 ? 0 : Math.Min((int)(elapsed / SecondsPerPage), pages - 1));
    }

    protected override void Update()
    {
        int pages = Transform.ChildCount;
        if (pages == 0 || SecondsPerPage <= 0f)
        {
            return;
        }
        elapsed += Time.DeltaTime;
        int page = (int)(elapsed / SecondsPerPage) % pages;
        if (page != CurrentPage)
        {
            ShowPage(page);
        }
    }

    private void ShowPage(int page)
    {
        CurrentPage = page;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(i == page);
        }
    }
}
