namespace SaveLoadSystem;

/// <summary>
/// Where a member sits in the save file ("critterData[2].stars"), for warnings. Reading and writing
/// pass one for every member; it becomes text only when a warning names it, so a sound file costs
/// no strings for it.
/// </summary>
internal readonly struct SavePath(string parent, string? member)
{
    public static implicit operator SavePath(string whole) => new(whole, null);

    public override string ToString() => member is null ? parent : SaveJsonValues.MemberPath(parent, member);
}
