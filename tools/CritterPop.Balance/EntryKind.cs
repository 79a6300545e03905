/*
 * Tells which content list an Entry's Number counts in.
 */
namespace CritterPop.Balance;

public enum EntryKind
{
    Level,
    Arcade,
}
