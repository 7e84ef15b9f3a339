/*
 * Tags a stored value's type; PreferenceStore's getters check it before reading the value.
 */
namespace Engine.Preferences;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
