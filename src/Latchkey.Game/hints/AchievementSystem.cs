using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>
/// The achievement cards: the catalogue with its lock state, merged with the player's saved copy and saved
/// after every unlock, and one card object per card in the achievement panel.
/// </summary>
public sealed class AchievementSystem : IGameSystem
{
    public const string CardTable = "Jsons/Card";
    public const string CardSupplement = "Jsons/Card21-30";
    public const string CardFileName = "Card.json";

    /// <summary>A saved catalogue of exactly this size predates the supplement.</summary>
    public const int CardCountBeforeSupplement = 21;

    public List<Card> Cards = new();
    public List<CardEvent> CardEvents = new();
    public string card_FilePath = "";

    /// <summary>The panel the cards are shown in; found on the panel stack when not given.</summary>
    public Achievement_Panel? Panel { get; set; }

    public override void Init()
    {
        base.Init();
        Cards = new List<Card>();
        CardEvents = new List<CardEvent>();
        LoadCards();
        DataBindCards();
    }

    public void LoadCards()
    {
        card_FilePath = Application.PersistentDataPath + "/" + CardFileName;
        Cards = SavedCatalogue.Load<Card>(card_FilePath, CardTable, CardSupplement, CardCountBeforeSupplement);
    }

    public void DataBindCards()
    {
        Achievement_Panel? panel = Panel ??= UIManager.Instance.FindPanel(UIPanelType.Achievement_Panel) as Achievement_Panel;
        if (panel?.CardTemplate is not { } template || panel.ChangCard_Grid is not { } grid)
        {
            Log.Error("AchievementSystem: the achievement panel, its card template or its grid is missing; no cards are shown");
            return;
        }

        for (int i = 0; i < Cards.Count; i++)
        {
            Card card = Cards[i];
            SceneObject shown = EngineObject.Instantiate(template, grid);
            shown.Transform.LocalScale = System.Numerics.Vector3.One;
            panel.PlaceCard(shown, i);
            CardEvent cardEvent = shown.GetComponent<CardEvent>() ?? shown.AddComponent<CardEvent>();
            cardEvent.Card = card;
            if (cardEvent.UnLock_Img is { } face)
            {
                face.Sprite = PTextureMgr.Instance().LoadAtlasSprite(card.SpritePath, card.Id.ToString(CultureInfo.InvariantCulture));
            }

            CardEvents.Add(cardEvent);
            if (card.UnLock)
            {
                cardEvent.ShowUnlocked();
            }
        }

        panel.UpdateChangCard_Grid_Rect();
    }

    private bool held;

    /// <summary>
    /// Unlocks the first still-locked card with that Id (one per call) and saves the catalogue either way;
    /// without saveNow the save is held until <see cref="SaveHeldCards"/> (the level's result is written first).
    /// </summary>
    public void UpdateCardInfo(int id, bool saveNow = true)
    {
        for (int i = 0; i < CardEvents.Count; i++)
        {
            CardEvent cardEvent = CardEvents[i];
            if (cardEvent.Card is { } card && card.Id == id && !card.UnLock)
            {
                card.UnLock = true;
                cardEvent.ShowUnlocked();
                break;
            }
        }

        held = !saveNow;
        if (saveNow)
        {
            SavedCatalogue.Save(card_FilePath, Cards, ProgressSaves.CardOrder);
        }
    }

    /// <summary>Writes a card save held back by <see cref="UpdateCardInfo"/>; nothing when none is held.</summary>
    public void SaveHeldCards()
    {
        if (held)
        {
            held = false;
            SavedCatalogue.Save(card_FilePath, Cards, ProgressSaves.CardOrder);
        }
    }

    /// <summary>The first card with that Id, or null.</summary>
    public Card? FindTipById(int id)
    {
        for (int i = 0; i < Cards.Count; i++)
        {
            if (Cards[i].Id == id)
            {
                return Cards[i];
            }
        }

        return null;
    }

    public void UpdateCardUI()
    {
    }
}
