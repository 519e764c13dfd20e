/*
 * Fixes an animator parameter's type; mismatched reads or writes throw.
 */
namespace Jadde.Platform.Animation;

/// <summary>
/// Bool is stored as float 1 or 0.
/// </summary>
public enum AnimatorControllerParameterType { Bool, Float, Int }
