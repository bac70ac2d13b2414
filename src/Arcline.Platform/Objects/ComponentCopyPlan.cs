using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Arcline.Platform.Objects;

/// <summary>
/// How to copy one component type: a compiled constructor call and one compiled method that
/// assigns every copied field, remapping the fields that can hold references into the template.
/// Built on first use of the type and kept, so copying reflects on nothing.
/// </summary>
internal sealed class ComponentCopyPlan
{
    private static readonly ConcurrentDictionary<Type, ComponentCopyPlan> Plans = new();

    private ComponentCopyPlan(Func<Component> create, Action<Component, Component, Dictionary<object, object>> copyFields)
    {
        Create = create;
        CopyFields = copyFields;
    }

    /// <summary>A fresh instance of the type through its parameterless constructor.</summary>
    public Func<Component> Create { get; }

    /// <summary>Sets the copy's fields from the source's, remapped through the map of template to copy.</summary>
    public Action<Component, Component, Dictionary<object, object>> CopyFields { get; }

    public static ComponentCopyPlan For(Type type) => Plans.GetOrAdd(type, Build);

    /// <summary>The fields a copy carries over: every instance field below <see cref="Component"/>, except read-only and [NotCopied] ones.</summary>
    public static IReadOnlyList<FieldInfo> CopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NotCopiedAttribute), inherit: false) && !field.IsInitOnly)
                {
                    fields.Add(field);
                }
            }
        }
        return fields;
    }

    private static ComponentCopyPlan Build(Type type) => new(BuildCreate(type), BuildCopyFields(type));

    private static Func<Component> BuildCreate(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null || type.IsAbstract)
        {
            return () => throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied");
        }
        return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(constructor), typeof(Component))).Compile();
    }

    private static Action<Component, Component, Dictionary<object, object>> BuildCopyFields(Type type)
    {
        var source = Expression.Parameter(typeof(Component), "source");
        var target = Expression.Parameter(typeof(Component), "target");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var typedSource = Expression.Variable(type, "from");
        var typedTarget = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(typedSource, Expression.Convert(source, type)),
            Expression.Assign(typedTarget, Expression.Convert(target, type)),
        };
        foreach (var field in CopiedFields(type))
        {
            Expression value = Expression.Field(typedSource, field);
            if (FieldValueCopy.For(field.FieldType) is { } copier)
            {
                value = Expression.Invoke(Expression.Constant(copier), value, map);
            }
            body.Add(Expression.Assign(Expression.Field(typedTarget, field), value));
        }
        var block = Expression.Block([typedSource, typedTarget], body);
        return Expression.Lambda<Action<Component, Component, Dictionary<object, object>>>(block, source, target, map).Compile();
    }
}
