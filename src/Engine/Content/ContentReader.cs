/*
 * Converts a parsed JSON value to an object of a requested .NET type by reflection. Read picks the
 * written form from the type and the value, and is called again for elements, entries and fields;
 * Populate walks an object's members and hands each value back to Read. An instance holds no state
 * but the scope in which object paths are looked up, so component fields are read by a reader made
 * for that component. Values that do not fit are refused with a ContentException that names file
 * and place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Turns content values into fields of any authored type. The forms are listed in docs/content.md.</summary>
public sealed class ContentReader
{
    private const string TypeKey = "$type";

    private static readonly ConcurrentDictionary<Type, bool> Records = new();

    /// <summary>
    /// Null when there is no tree to search; an object reference must then name a .json template,
    /// since a path fails as not found.
    /// </summary>
    private readonly ReferenceScope? scope;

    internal ContentReader(ReferenceScope? scope = null) => this.scope = scope;

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>
    /// The order of the tests matters: a string field keeps "a.json" as text because plain values
    /// come first, and an entity or asset field given that text loads it through Assets instead of
    /// reading the file as a fresh value.
    /// </summary>
    public object? Read(ContentNode node, Type type)
    {
        // A null for a plain value type such as int is not let through here; it falls to the
        // reading below, which refuses it.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null)) return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.TryRead(node, type) is { } plain) return plain;
        if (type.IsAssignableTo(typeof(Entity))) return ReadReference(node, type);
        if (node.IsText && type.IsAssignableTo(typeof(Asset))) return Locate(node, () => Assets.Load(type, node.Text));
        // Locate covers the loading but not the reading, so a bad value inside the named file is
        // reported at its place in that file.
        if (NamesFile(node)) return Read(Locate(node, () => Assets.Content.ReadJson(node.Text)), type);
        if (type == typeof(JSONObject)) return JSON.Parse(node.RawText).AsObject ?? throw node.Error("expected an object");
        if (type.IsArray) return ReadArray(node, type.GetElementType()!);
        if (type.IsAssignableTo(typeof(ICustomContent)) || IsRecord(type)) return ReadRecord(node, type);
        if (type.IsAssignableTo(typeof(IDictionary))) return ReadDictionary(node, type);
        if (type.IsAssignableTo(typeof(IList))) return ReadList(node, type);

        throw node.Error($"{type.Name} cannot be written in content; a class needs [Authored]");
    }

    /// <summary>Sets the target's members from the node's, leaving the others as they are.</summary>
    public void Populate(object target, ContentNode node)
    {
        foreach (var value in node.Members)
        {
            if (value.Key == TypeKey) continue;

            var member = AuthoredMember.Find(target.GetType(), value.Key)
                ?? throw value.Error($"{target.GetType().Name} has no field \"{value.Key}\"");

            // Code trusts a member that is not declared nullable to hold something; leaving it out keeps its default.
            if (value.IsNull && !member.TakesNull) throw value.Error("expected a value, not null");
            try
            {
                object? read = Read(value, member.Type);
                // Checked after reading because the entries may come from a named file, whose name
                // Empty then puts in the error.
                if (member.NeedsEntries && read is ICollection { Count: 0 }) throw value.Error(Empty(value));

                member.Set(target, read);
            }
            catch (TargetInvocationException refusal)
            {
                // Exceptions from code run by reflection, such as a record's constructor, arrive
                // wrapped; the inner message says what was refused.
                throw value.Error(refusal.InnerException!.Message, refusal.InnerException);
            }
        }
    }

    /// <summary>Asked of every value that content reads or a copy carries over, so each type's answer is kept.</summary>
    internal static bool IsRecord(Type type) => Records.GetOrAdd(
        type, static type => type.IsAssignableTo(typeof(Asset)) || type.IsDefined(typeof(AuthoredAttribute)));

    /// <summary>
    /// Filtering by the base type first lets unrelated types share a name: it is ambiguous only if
    /// several fitting types bear it.
    /// </summary>
    internal static Type TypeNamed(string name, Type baseType, ContentNode place) =>
        App.Current.Options.Types.Named(name).Where(baseType.IsAssignableFrom).ToArray() switch
        {
            [var only] => only,
            [] => throw place.Error($"no {baseType.Name} is called \"{name}\""),
            _ => throw place.Error($"several types are called \"{name}\"; add the namespace"),
        };

    /// <summary>Adds the place of the reference to an error in the file referred to.</summary>
    internal static T Locate<T>(ContentNode reference, Func<T> load)
    {
        try
        {
            return load();
        }
        catch (ContentException exception)
        {
            // Messages nest from the outside in, as in "a.json: at $.icon: b.json: no such file".
            throw reference.Error(exception.Message, exception);
        }
    }

    private static string Empty(ContentNode value) =>
        NamesFile(value) ? $"{value.Text}: expected at least one entry" : "expected at least one entry";

    private static bool NamesFile(ContentNode node) => node.IsText && node.Text.EndsWith(".json", StringComparison.Ordinal);

    /// <summary>
    /// Asks the interfaces, not the type's own arguments, so a class derived from a list of int
    /// still yields int.
    /// </summary>
    private static Type[] ElementTypes(Type collection, Type generic) => collection.GetInterfaces()
        .First(type => type.IsGenericType && type.GetGenericTypeDefinition() == generic)
        .GenericTypeArguments;

    private Entity ReadReference(ContentNode node, Type type)
    {
        var found = NamesFile(node)
            ? Locate(node, () => Assets.LoadTemplate(node.Text))
            : scope?.Find(node.Text) ?? throw node.Error($"no object at \"{node.Text}\"");

        if (type.IsInstanceOfType(found)) return found;
        // The transform is tried first, then the components in their order, and the first that
        // fits is taken.
        return found.Components.Prepend(found.Transform).FirstOrDefault(type.IsInstanceOfType)
            ?? throw node.Error($"\"{node.Text}\" has no {type.Name}");
    }

    private object ReadRecord(ContentNode node, Type type)
    {
        // The named type must be assignable to the declared one. IsObject is tested first because
        // looking up a key in any other value throws, and custom content may be a text or a list.
        if (node.IsObject && node[TypeKey] is { } named) type = TypeNamed(named.Text, type, named);
        if (type.IsAbstract) throw node.Error($"say which {type.Name} this is with \"{TypeKey}\"");

        // The parameterless constructor may be non-public. Defaults it sets survive Populate for
        // members that the node leaves out.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        if (record is ICustomContent custom) custom.Read(node, this);
        else Populate(record, node);
        return record;
    }

    /// <summary>No code that walks a collection expects a hole in it.</summary>
    private object? ReadEntry(ContentNode item, Type element) =>
        item.IsNull ? throw item.Error("expected an entry, not null") : Read(item, element);

    private Array ReadArray(ContentNode node, Type element)
    {
        var array = Array.CreateInstance(element, node.Items.Count);
        for (int i = 0; i < array.Length; i++) array.SetValue(ReadEntry(node.Items[i], element), i);
        return array;
    }

    private IList ReadList(ContentNode node, Type type)
    {
        var element = ElementTypes(type, typeof(IList<>))[0];
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in node.Items) list.Add(ReadEntry(item, element));
        return list;
    }

    /// <summary>
    /// PlainValues.ReadKey knows no colours or objects, so such a key is read as a text value that
    /// stands in the member's place.
    /// </summary>
    private object ReadKey(ContentNode member, Type type) => type == typeof(Color) || type.IsAssignableTo(typeof(Entity))
        ? Read(member.KeyAsValue, type)!
        : PlainValues.ReadKey(member, type);

    private IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var types = ElementTypes(type, typeof(IDictionary<,>));
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // Assigning, unlike Add, accepts two spellings of one key: with int keys, "1" and "01"
        // both give 1 and the later entry stays.
        foreach (var member in node.Members) dictionary[ReadKey(member, types[0])] = ReadEntry(member, types[1]);
        return dictionary;
    }
}
