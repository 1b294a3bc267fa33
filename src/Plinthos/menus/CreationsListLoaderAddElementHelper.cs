using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Menus;

/// <summary>Keeps a list of creation tiles in name order when one tile is appended.</summary>
public static class CreationsListLoaderAddElementHelper
{
    /// <summary>
    /// The added tile, the container's last child, moves up until it follows a name that sorts before it;
    /// an older tile of the same file met on the way is destroyed.
    /// </summary>
    public static void RemovePreexistingSameElementAndReorderJustAddedElement(string addedName, GameObject addedTile, Transform container)
    {
        if (container.ChildCount < 2) return;
        for (int i = container.ChildCount - 2; i >= 0; i--)
        {
            var compared = container.GetChild(i)?.GameObject;
            if (compared == null) throw new InvalidOperationException("comparedElement null for index: " + i);
            var item = compared.GetComponent<CreationItem>();
            if (item == null) throw new InvalidOperationException("CreationItem not found on " + compared.Name + " index: " + i);
            string name = item.Item?.Filename ?? "";
            if (name == addedName)
            {
                GameObject.DestroyImmediate(compared);
                return;
            }
            if (string.Compare(name, addedName, CultureInfo.CurrentCulture, CompareOptions.None) <= 0) return;
            addedTile.Transform.SetSiblingIndex(i);
        }
    }
}
