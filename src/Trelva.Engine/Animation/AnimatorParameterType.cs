/*
 * Kinds of animator parameter; Animator stores their values as ints.
 */
namespace Trelva.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Trigger,
}
