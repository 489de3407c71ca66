/*
 * Tells which type of value a SaveKeyInfo's key stores.
 */
namespace Lyrevale.Game.State;

public enum SaveKeyType
{
    Int,
    Float,
    Text,
}
