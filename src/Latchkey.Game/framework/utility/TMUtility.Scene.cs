using System.Numerics;
using Latchkey.Engine;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>The first root object of the active scene with this name; only roots are searched.</summary>
    public static SceneObject? GetTopObject(string name)
    {
        Scene scene = SceneManager.Instance.ActiveScene;
        for (int i = 0; i < scene.RootCount; i++)
        {
            SceneObject root = scene.GetRoot(i);
            if (string.Equals(root.Name, name, StringComparison.Ordinal))
            {
                return root;
            }
        }

        return null;
    }

    /// <summary>Destroys every child object of the node, from the last child to the first, at the end of the frame.</summary>
    public static void DestroyChildren(Transform node)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(node.GetChild(i).SceneObject);
        }
    }

    /// <summary>Local position 0, no local rotation, local scale 1.</summary>
    public static void ResetLocalTransform(Transform node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>Always false, whatever the rectangles.</summary>
    public static bool Contains(Rect rectA, Rect rectB) => false;
}
