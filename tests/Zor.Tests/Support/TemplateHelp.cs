using Engine;

namespace Zor.Tests.Support;

/// <summary>Makes a registered template and takes its component.</summary>
public static class TemplateHelp
{
    public static T Make<T>(World world, string template, SceneObject? parent = null)
        where T : class => world.Templates.Instantiate(template, parent).GetComponent<T>()
            ?? throw new InvalidOperationException($"Template {template} has no {typeof(T).Name}");
}
