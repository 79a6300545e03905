/*
 * Names how one fuzz case ended; SaveFuzz counts cases by it.
 */
namespace CritterPop.SaveTorture;

internal enum FuzzOutcome
{
    Loaded,
    KeptAside,
    FromBackup,
    Failed,
}
