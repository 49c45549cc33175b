/*
 * Turns a finished room description into JSON text by hand, appending to a StringBuilder in a
 * fixed key order. Render builds the string without touching the disk, and Write passes it to
 * ToolFile under a path made from the level name. Numbers with fractions go through Num, so the
 * text does not depend on the machine's culture.
 */
using System.Globalization;
using System.Text;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// Writes Rooms/placements/&lt;Level&gt;.json: every screen and sprite of a room with its world position
/// (the sprite's pivot), sorting order, when it shows and what it is for, for the level builder.
/// </summary>
public static class PlacementFile
{
    public static void Write(GeneratorContext context, RoomDescription room) => ToolFile.Write(context, $"Rooms/placements/{room.Level}.json", Render(room));

    public static string Render(RoomDescription room)
    {
        var sb = new StringBuilder();
        // Screen sizes are divided by 100, so 1920 pixels is written as 19.2.
        sb.Append("{\n  \"level\": \"").Append(room.Level).Append("\",\n  \"atlas\": \"").Append(room.AtlasPath)
          .Append("\",\n  \"sizeType\": ").Append(room.SizeType)
          .Append(",\n  \"screenWidth\": ").Append(Num(room.ScreenWidth / 100f))
          .Append(",\n  \"screenHeight\": ").Append(Num(RoomDescription.ScreenHeight / 100f))
          .Append(",\n  \"screens\": [");
        for (int i = 0; i < room.Screens.Count; i++)
        {
            sb.Append(i == 0 ? "\n" : ",\n");
            // Screens and CameraX are parallel lists: entry i of one belongs to entry i of the
            // other.
            sb.Append("    {\"sprite\": \"").Append(room.Screens[i]).Append("\", \"x\": ").Append(Num(room.CameraX[i]))
              .Append(", \"y\": ").Append(Num(RoomDescription.CameraY)).Append(", \"order\": 0}");
        }
        sb.Append("\n  ],\n  \"objects\": [");
        var first = true;
        foreach (var piece in room.Pieces)
        {
            sb.Append(first ? "\n" : ",\n");
            first = false;
            var at = room.World(piece.Screen, piece.At);
            sb.Append("    {\"name\": \"").Append(piece.Object).Append("\", \"sprite\": \"").Append(piece.Sprite)
              .Append("\", \"screen\": ").Append(piece.Screen)
              .Append(", \"x\": ").Append(Num(at.X)).Append(", \"y\": ").Append(Num(at.Y))
              .Append(", \"order\": ").Append(piece.Order)
              .Append(", \"stage\": \"").Append(piece.Stage.ToString().ToLowerInvariant()).Append('"');
            // The optional keys are left out altogether when unset, not written as null. moveFrom
            // is converted with the piece's own screen, like its position.
            if (piece.MoveFrom is { } from)
            {
                var f = room.World(piece.Screen, from);
                sb.Append(", \"moveFrom\": [").Append(Num(f.X)).Append(", ").Append(Num(f.Y)).Append(']');
            }
            if (piece.HideWhen is { } hide)
                sb.Append(", \"hideWhen\": \"").Append(hide).Append('"');
            // Backslashes must be doubled before quotes are escaped; the other way round, the
            // backslash added for each quote would itself be doubled and the string would end
            // early.
            sb.Append(", \"purpose\": \"").Append(piece.Purpose.Replace("\\", "\\\\").Replace("\"", "\\\"")).Append("\"}");
        }
        sb.Append("\n  ]\n}\n");
        return sb.ToString();
    }

    private static string Num(float v) => Math.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
