#!/usr/bin/env bash
# Makes Batch.g.cs from batch.fbs. Needs flatc (Debian: flatbuffers-compiler).
set -euo pipefail
cd "$(dirname "$0")"
flatc --csharp --gen-object-api --gen-onefile batch.fbs

# flatc 2.0 writes for a runtime of another namespace, and checks that runtime's version.
sed -E -e 's/using global::FlatBuffers;/using global::Google.FlatBuffers;/' -e '/ValidateVersion/d' -e 's/[[:space:]]+$//' \
  batch_generated.cs > Batch.g.cs
rm batch_generated.cs
