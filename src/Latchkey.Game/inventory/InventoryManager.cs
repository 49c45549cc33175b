using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Inventory;

/// <summary>
/// The item catalogue and the picked object: the one scene object that shows the selected item, is
/// dragged over the room, and swings with a pulsing overlay while over a target that accepts it.
/// Lives on "InventoryManager_Empty" for the life of the game scene.
/// </summary>
public sealed partial class InventoryManager : Behaviour, IPickedItemState
{
    public const string ObjectName = "InventoryManager_Empty";

    private static InventoryManager? _instance;

    private List<ItemBase> _itemList = new();

    /// <summary>True until the highlight tweens have been made, once per run.</summary>
    public bool FirstPlayAni = true;

    /// <summary>The overlay's colour when it does not pulse.</summary>
    public Color OrihHight = Color.White;

    /// <summary>Carried by the scene; read by nothing.</summary>
    public Color HHight = Color.White;

    /// <summary>Where the picked object rests, in world coordinates, as placed in the scene.</summary>
    public Vector3 OriPickItemPos;

    public SceneObject? pickedItem;

    /// <summary>The holder on the picked object; its item is the one picked now or last.</summary>
    public UIItem? PickeUIItem;

    public bool isPickedItem;

    /// <summary>The manager on "InventoryManager_Empty", cached; null when the scene has none.</summary>
    public static InventoryManager? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = SceneObject.Find(ObjectName)?.GetComponent<InventoryManager>();
            }
            return _instance;
        }
    }

    /// <summary>The catalogue in table order; only the loader replaces it.</summary>
    public List<ItemBase> itemList
    {
        get => _itemList;
        set => _itemList = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool IsPickedItem => isPickedItem;

    public SceneObject? PickedItem => pickedItem;

    /// <summary>The first catalogue record with that number, or null.</summary>
    public ItemBase? GetItemById(int id)
    {
        for (var i = 0; i < _itemList.Count; i++)
        {
            if (_itemList[i].ID == id)
            {
                return _itemList[i];
            }
        }
        return null;
    }

    protected override void Start()
    {
        var picked = RequirePicked();
        PickeUIItem = picked.GetComponent<UIItem>()
            ?? throw new InvalidOperationException($"the picked object '{picked.Name}' has no UIItem");
        OriPickItemPos = PickeUIItem.Transform.Position;
        ParseItemJson();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private void ParseItemJson()
    {
        itemList = new List<ItemBase>();
        var text = Resources.Load<TextAsset>(ItemTableReader.ResourcePath);
        if (text is null)
        {
            Log.Error("无法加载资源，路径为: " + ItemTableReader.ResourcePath);
            return;
        }
        if (ItemTableReader.Read(text.Text, ItemTableReader.SourceName, itemList) is { } error)
        {
            Log.Error(error.Message);
        }
    }

    private SceneObject RequirePicked() => pickedItem
        ?? throw new InvalidOperationException($"'{Name}' has no picked object set");

    private SpriteRenderer PickedRenderer => RequirePicked().GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException("the picked object has no sprite renderer");

    /// <summary>Child 0 of the picked object: the overlay copy of the picture that pulses.</summary>
    private SpriteRenderer Overlay => RequirePicked().Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException("the picked object's first child has no sprite renderer");

    /// <summary>Loads an item's picture through the atlas cache.</summary>
    internal static Sprite? PictureOf(ItemBase item) => PTextureMgr.Instance().LoadAtlasSprite(item.Sprite, item.Name);
}
