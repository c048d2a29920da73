/*
 * Marks a lot with an enough type; Lot defaults to None.
 */
namespace Zor.Purchases;

public enum EnoughType
{
    None = 0,
    Sure = 1,
    ForAll = 2,
}
