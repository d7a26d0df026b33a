/*
 * Kinds of item, cast from AvatarData's category number; renumbering reclassifies rows.
 */
namespace Pudo.Game;

public enum AvatarCategory
{
    Avatar = 1,
    Background = 2,
    Pet = 3,
}
