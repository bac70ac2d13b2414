using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Arcline.Platform.Objects;

/// <summary>
/// How to copy one component type: a constructor call and one method that assigns every copied
/// field, remapping the fields that can hold references into the template. The first copies of
/// a type go through reflection; after <see cref="CopiesBeforeCompiling"/> the plan compiles
/// both, so a type copied often reflects on nothing, and a start-up that copies many types once
/// does not pay a few milliseconds of compiling for each.
/// </summary>
internal sealed class ComponentCopyPlan
{
    /// <summary>Copies made through reflection before the plan is compiled.</summary>
    internal const int CopiesBeforeCompiling = 8;

    private static readonly ConcurrentDictionary<Type, ComponentCopyPlan> Plans = new();

    private readonly Type type;
    private Func<Component> create;
    private Action<Component, Component, Dictionary<object, object>> copyFields;
    private int copiesBeforeCompiling = CopiesBeforeCompiling;

    private ComponentCopyPlan(Type type)
    {
        this.type = type;
        create = ReflectedCreate(type);
        copyFields = ReflectedCopyFields(type);
    }

    public static ComponentCopyPlan For(Type type) => Plans.GetOrAdd(type, static t => new ComponentCopyPlan(t));

    /// <summary>A fresh instance of the type through its parameterless constructor; counts towards compiling the plan.</summary>
    public Component Create()
    {
        if (Interlocked.Decrement(ref copiesBeforeCompiling) == 0)
        {
            create = CompiledCreate(type);
            copyFields = CompiledCopyFields(type);
        }
        return create();
    }

    /// <summary>Sets the copy's fields from the source's, remapped through the map of template to copy.</summary>
    public void CopyFields(Component source, Component target, Dictionary<object, object> map) => copyFields(source, target, map);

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

    private static ConstructorInfo? ConstructorOf(Type type) =>
        type.IsAbstract ? null : type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    private static Func<Component> MissingConstructor(Type type) =>
        () => throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied");

    private static Func<Component> ReflectedCreate(Type type)
    {
        if (ConstructorOf(type) is not { } constructor)
        {
            return MissingConstructor(type);
        }
        return () =>
        {
            try
            {
                return (Component)constructor.Invoke(null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
    }

    private static Action<Component, Component, Dictionary<object, object>> ReflectedCopyFields(Type type)
    {
        var fields = CopiedFields(type).Select(field => (Field: field, Copier: FieldValueCopy.For(field.FieldType))).ToArray();
        return (source, target, map) =>
        {
            foreach (var (field, copier) in fields)
            {
                var value = field.GetValue(source);
                if (copier is not null)
                {
                    try
                    {
                        value = copier.DynamicInvoke(value, map);
                    }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        ExceptionDispatchInfo.Throw(e.InnerException);
                        throw;
                    }
                }
                field.SetValue(target, value);
            }
        };
    }

    private static Func<Component> CompiledCreate(Type type)
    {
        if (ConstructorOf(type) is not { } constructor)
        {
            return MissingConstructor(type);
        }
        return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(constructor), typeof(Component))).Compile();
    }

    private static Action<Component, Component, Dictionary<object, object>> CompiledCopyFields(Type type)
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
