using CritterPop.Engine.Core;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// Shows a star count (0 to 3 in halves) on six pictures: half and full star of stars 1 to 3,
/// switched on at 0.5, 1, 1.5, 2, 2.5 and 3. Pictures are only ever switched on.
/// </summary>
public static class StarPictures
{
    public static void Show(float starCount, params SceneObject?[] halfAndFullStars)
    {
        for (var i = 0; i < halfAndFullStars.Length; i++)
        {
            if (starCount < (i + 1) * 0.5f)
            {
                return;
            }

            halfAndFullStars[i]?.SetActive(true);
        }
    }
}
