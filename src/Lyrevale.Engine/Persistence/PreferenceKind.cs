namespace Lyrevale.Engine.Persistence;

/// <summary>The type a value was written with. The numbers are stored in the save file: never renumber.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
