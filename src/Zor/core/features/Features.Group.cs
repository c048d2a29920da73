/*
 * Names the remainders that GetGroup casts, so values must stay consecutive from 0.
 */
namespace Zor;

public static partial class Features
{
    public enum Group
    {
        A = 0,
        B = 1,
        /// <summary>
        /// Only Set.ABC yields this: 5 % 3 = 2, while 5 % 2 = 1 is B.
        /// </summary>
        C = 2,
    }
}
