using System.Diagnostics.CodeAnalysis;

// The places allowed to read the game's static instances (BannedSymbols.txt bans them everywhere else),
// each with its reason. A place added here reads them because nothing can hand it what it needs; anything
// the facade builds receives it instead. A suppression here covers every banned symbol in that type, so the
// wall-clock ban is checked by hand in these types.

// The facade assembles the game: it drives the process-wide panel stack and the atlas cache.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Core.GameFacade", Justification = "the facade assembles the game: it drives the process-wide panel stack and the atlas cache")]

// Serves or sets its own instance.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.TipMgr", Justification = "serves or sets its own instance")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.ScreenMgr", Justification = "serves or sets its own instance")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.UILocalizedConfig", Justification = "serves or sets its own instance")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.InventoryManager", Justification = "serves or sets its own instance")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.ItemInventoryTab", Justification = "serves or sets its own instance")]

// A level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.ChangeBGMusic", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.EffectsVolume", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.HideOrShowParticleSystem", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.InventoryAccess", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.PopPanelByScript", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Commands.PushPanelByScript", Justification = "a level-script command, created from a level template: nothing hands it the facade, the panel stack or the inventory")]

// A scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.Inventory", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.PickItemDrag", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.PickedItemDraggable", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.Slot", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.StoreItem", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Inventory.UIItem", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Levels.LevelEvent", Justification = "a scene component created from a template (the inventory bar, its slots, pick-ups and the picked object): it finds the manager and the bar as scene objects")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Minigames.LaoHuJiComponent", Justification = "a mini-game created from a level template: it masks the room through the facade while it plays")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Minigames.Gq_Bullet", Justification = "a mini-game piece created from a level template: it masks the room and starts the data flowchart's block through the facade")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Minigames.DaFeiJiComponent", Justification = "a mini-game created from a level template: it bounds the plane by the canvas width the screen manager measured")]

// A panel or panel script built from the scene file: its buttons call the facade and the panel stack.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.CaiDan_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.GetItem_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.Home_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.XinShouJiaoCheng_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Levels.Level_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.Achievement_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.TiShi_Mall_Panel", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.TMLayoutSafeArea", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Ui.XieYiEventHandle", Justification = "a panel or panel script built from the scene file: its buttons call the facade and the panel stack")]

// The hint and card systems answer the ad client and the level run, which reach them by name.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.AchievementSystem", Justification = "the hint and card systems answer the ad client and the level run, which reach them by name")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.PlayedLevel", Justification = "the hint and card systems answer the ad client and the level run, which reach them by name")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Hints.TmSdk", Justification = "the hint and card systems answer the ad client and the level run, which reach them by name")]

// A developer tool that drives the running game from outside, as a player would.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Latchkey.Game.Levels.Walkthroughs.WalkthroughPlayer", Justification = "a developer tool that drives the running game from outside, as a player would")]
