/*
 * Builds by hand the objects that the inventory code expects to find, then lets tests reach them
 * through properties and the slot helpers. The constructor only creates and wires the objects;
 * `Start` must follow, as it runs the first frame and then gives the manager the test items.
 * `Items` refers to `Pictures` by name, and the sizes of those pictures decide which items are
 * shrunk in a slot or a drag.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Inventory;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>
/// A small game scene built for the inventory tests: a camera (100 pixels per unit on a 400 x 800
/// window), the atlas cache with fake pictures, the inventory manager with its picked object resting at
/// (0, -6), and a bar of slots along the bottom of a canvas. Items: 7 and 8 are keys (same kind), 9 a
/// big ball (half-size 0.5), 10 the torch.
/// </summary>
public sealed class InventoryScene
{
    public static readonly Vector3 RestPosition = new(0f, -6f, 0f);
    public static readonly Color RestOverlay = new(1f, 1f, 1f, 0.8f);

    public InventoryScene(int slots = 3)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the view height, so 8 units fill the 800 pixels of the
        // window, giving 100 pixels per unit.
        camera.AddComponent<Camera>().OrthographicSize = 4f;

        var atlas = new SceneObject("DataPersistence_Empty").AddComponent<PTextureMgr>();
        // The loader ignores the path it is given and returns the same three pictures for each
        // atlas.
        atlas.LoadAll = _ => Pictures;

        var managerObject = new SceneObject(InventoryManager.ObjectName);
        Picked = new SceneObject("PickedItem");
        Picked.Transform.Position = RestPosition;
        Picked.AddComponent<SpriteRenderer>();
        // This has to be the first child, because `Overlay` takes child 0; the beam must stay
        // behind it.
        new SceneObject("Highlight", Picked.Transform).AddComponent<SpriteRenderer>().Color = RestOverlay;
        Beam = new SceneObject("Beam", Picked.Transform);
        Beam.SetActive(false);
        Picked.AddComponent<UIItem>();
        Draggable = Picked.AddComponent<PickedItemDraggable>();
        Draggable.ReturnOnCompleted = false;
        var collider = Picked.AddComponent<Latchkey.Engine.BoxCollider2D>();
        // Much smaller than the pictures, so only the middle of the picked object counts as
        // touching a target.
        collider.Size = new Vector2(0.2f, 0.2f);
        collider.IsTrigger = true;
        Manager = managerObject.AddComponent<InventoryManager>();
        Manager.pickedItem = Picked;
        // The same colour the overlay starts with, so tests can compare with `RestOverlay` after a
        // highlight ends.
        Manager.OrihHight = RestOverlay;

        var canvas = new SceneObject("UICanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(400f, 800f);
        var barObject = new SceneObject(ItemInventoryTab.ObjectName, canvas.Transform);
        barObject.AddComponent<RectTransform>();
        Template = BuildSlotItemTemplate();
        for (var i = 0; i < slots; i++)
        {
            var cell = new SceneObject("Slot" + i, barObject.Transform);
            var rect = cell.AddComponent<RectTransform>();
            // Slot centres lie 100 pixels apart, at -150, -50 and 50 for three slots; cells 90
            // wide leave a gap of 10 between them.
            rect.AnchoredPosition = new Vector2(-150f + 100f * i, -340f);
            rect.SizeDelta = new Vector2(90f, 90f);
            cell.AddComponent<Image>();
            cell.AddComponent<Slot>().PreItem = Template;
        }
        // Added once the slots exist, so they are in place when the bar starts.
        Bar = barObject.AddComponent<ItemInventoryTab>();
    }

    public static readonly IReadOnlyList<Sprite> Pictures =
    [
        Picture("key", 60, 80),
        Picture("ball", 100, 40),
        Picture("torch", 40, 90),
    ];

    /// <summary>
    /// The last value says whether the item may be announced, and only 11 has it false. Tests count
    /// on 7 and 8 differing in number alone, not in kind.
    /// </summary>
    public static readonly List<ItemBase> Items =
    [
        new(7, "key", "Test/Items", ItemType.d1_hb, "brass key", true),
        new(8, "key", "Test/Items", ItemType.d1_hb, "the other key", true),
        new(9, "ball", "Test/Items", ItemType.d3_qiu, "big ball", true),
        new(10, "torch", "Test/Items", ItemType.d_sdt, "torch", true),
        new(11, "key", "Test/Items", ItemType.d3_ykq, "remote, quiet", false),
    ];

    public InventoryManager Manager { get; }

    public ItemInventoryTab Bar { get; }

    public SceneObject Picked { get; }

    public SceneObject Beam { get; }

    public PickedItemDraggable Draggable { get; }

    public SceneObject Template { get; }

    public Slot SlotAt(int index) => Bar.FindAllSlots()[index];

    /// <summary>
    /// Null while the slot is empty, so tests that use `!` on it must have stored something there
    /// first.
    /// </summary>
    public UIItem? StackAt(int index) => SlotAt(index).SlotItem;

    public SpriteRenderer Overlay => Picked.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;

    /// <summary>The screen point over a slot.</summary>
    public Vector2 ScreenOfSlot(int index)
    {
        var p = Camera.Main!.WorldToScreenPoint(SlotAt(index).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Runs the first frame (every component starts) and swaps in the test items.</summary>
    public InventoryScene Start(Latchkey.Engine.Headless.HeadlessHost host)
    {
        host.Step();
        // Done after the first frame, so this list replaces whatever the manager set up while
        // starting. A copy is handed over because `Items` is static and shared between scenes.
        Manager.itemList = new List<ItemBase>(Items);
        return this;
    }

    /// <summary>
    /// With 100 pixels per unit, a picture of 100 by 40 pixels measures 1 by 0.4 units around its
    /// centre.
    /// </summary>
    private static Sprite Picture(string name, int width, int height) =>
        new(name, new TextureHandle(1, 256, 256), new SpriteRect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f);

    private static SceneObject BuildSlotItemTemplate()
    {
        var root = SceneObject.CreateDetached("PreItem");
        root.AddComponent<RectTransform>();
        // The picture lies over its slot, so it must not catch the pointer press meant for the
        // slot.
        root.AddComponent<Image>().RaycastTarget = false;
        root.AddComponent<UIItem>();
        var label = new SceneObject("Count", root.Transform);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        return root;
    }
}
