namespace CritterPop.Engine.Core;

/// <summary>
/// Finding and removing an object in a list by reference. The list's own search asks the item type's
/// default comparer, which is made the first time it is asked for: in whatever frame first destroys
/// one of that kind, a frame that otherwise allocates nothing.
/// </summary>
internal static class ListRemoval
{
    public static int IndexOfSame<T>(this List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var index = list.IndexOfSame(item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
