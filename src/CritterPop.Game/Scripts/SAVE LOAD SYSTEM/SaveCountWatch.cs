namespace SaveLoadSystem;

/// <summary>
/// The numbers of the current save record as they were at the last look, one per world. The record
/// is changed in place from everywhere (a purchase, a reward, a run's taps), so one look after each
/// frame is what tells the counters on screen that a number they show may have changed.
/// </summary>
internal sealed class SaveCountWatch
{
    private readonly int[] _seen = new int[SaveDataFields.Integers.Length];
    private SaveData? _record;

    public event Action? Changed;

    /// <summary>Raises <see cref="Changed"/> when the record is another one or one of its numbers differs from the last look.</summary>
    public void Look(SaveData record)
    {
        var changed = !ReferenceEquals(record, _record);
        _record = record;
        var fields = SaveDataFields.Integers;
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i].GetInt(record);
            if (value != _seen[i])
            {
                _seen[i] = value;
                changed = true;
            }
        }

        if (changed)
        {
            Changed?.Invoke();
        }
    }
}
