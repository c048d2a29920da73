using Hobrel.Gdpr;
using Hobrel.Helper;
using Hobrel.Save;

namespace Hobrel;

/// <summary>The managers a start object wants installed; a missing one gets the kit's default.</summary>
public readonly record struct KitImpl(IHelperManager? Helper = null, ISaveManager? Save = null, IGdprManager? Gdpr = null);
